/*
 * Draws a campaign summary as a PNG with two panels over one shared stage axis. Png works from top
 * to bottom: title and legend, win rates, then battles and days, and encodes the finished surface.
 * Order matters because later calls paint over earlier ones: the goal band lies under the grid,
 * the grid under the bars, and each baseline follows its panel's bars. The value scales are local
 * functions in Png, and Axis is handed the same ones, so ticks and data agree.
 */
using System.Globalization;
using SkiaSharp;
using Tarn.Game.Simulation;

namespace Tarn.Balance;

/// <summary>
/// The balance chart: above, the arrival win rate per stage as bars over the goal band; below, the
/// battles to the first clear (median bar, 90th-percentile whisker) and the median days of play as a
/// line on its own axis at the right.
/// </summary>
internal static class Chart
{
    public const int Width = 1200, Height = 700;
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private const float Left = 90, Right = Width - 90;
    /// <summary>
    /// Pixel rows grow downwards, so the Y0 of a panel is its top edge and the Y1 the row where its
    /// value zero lies.
    /// </summary>
    private const float TopY0 = 96, TopY1 = 346, LowY0 = 420, LowY1 = 640;

    private static readonly SKColor Ink = new(0x22, 0x22, 0x2a), Grid = new(0xdd, 0xdd, 0xe2), Band = new(0xd4, 0xee, 0xd4),
        WinBar = new(0x3a, 0x6e, 0xc8), FirstGoal = new(0x2e, 0x8b, 0x3e), Attempts = new(0xe8, 0x8a, 0x2c), Days = new(0x8a, 0x2b, 0xa8);

    /// <summary>
    /// The summary must hold at least one stage, because Max throws on an empty sequence.
    /// </summary>
    public static byte[] Png(CampaignSummary c, string title, SKTypeface face)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var k = surface.Canvas;
        k.Clear(SKColors.White);
        using var font = new SKFont(face, 15);
        using var big = new SKFont(face, 20);
        Text(k, title, Left, 32, big, Ink);
        Legend(k, font);

        int n = c.Stages.Count;
        float slot = (Right - Left) / n;
        // The centre of a stage's slot, by index and not by stage number. With 10 stages a slot is
        // 1020 / 10 = 102 wide, so index 0 is centred at 90 + 51 = 141.
        float X(int i) => Left + slot * (i + 0.5f);

        // Win rate panel.
        float WinY(double share) => (float)(TopY1 - (TopY1 - TopY0) * share);
        // The higher share gives the smaller row and so the top of the rectangle: 0.85 maps to
        // 133.5 and 0.40 to 246.
        Fill(k, new SKRect(Left, WinY(Goals.BandHigh), Right, WinY(Goals.BandLow)), Band);
        // The axis counts in percent but WinY takes a share, hence the division: the tick at 40
        // lands on row 246, the lower edge of the band.
        Axis(k, font, Left, TopY0, TopY1, 100, 20, v => WinY(v / 100), v => $"{v:0} %", left: true);
        Text(k, "arrival win", 12, TopY0 - 14, font, Ink);
        for (int i = 0; i < n; i++)
        {
            var s = c.Stages[i];
            // A stage without a rate gets a dash, which keeps it apart from one played and always
            // lost, shown as a bar of no height labelled 0.
            if (s.ArrivalRate is not { } rate)
            {
                Centred(k, "-", X(i), TopY1 - 6, font, Ink);
                continue;
            }
            Fill(k, new SKRect(X(i) - slot * 0.3f, WinY(rate), X(i) + slot * 0.3f, TopY1), WinBar);
            Centred(k, string.Create(Inv, $"{100 * rate:0}"), X(i), WinY(rate) - 5, font, Ink);
        }
        // This goal concerns the first stage alone, so the line spans only its slot, a little
        // wider than the bar so that it shows on both sides.
        using (var dash = new SKPaint { Color = FirstGoal, StrokeWidth = 3, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([6, 4], 0) })
            k.DrawLine(X(0) - slot * 0.45f, WinY(Goals.FirstStageLeast), X(0) + slot * 0.45f, WinY(Goals.FirstStageLeast), dash);
        Baseline(k, TopY1);

        // Attempts and days panel.
        double attemptsTop = NiceTop(c.Stages.Max(s => s.AttemptsP90 ?? 0), out double attemptsStep);
        // The days axis is scaled to the medians, the only days figures drawn, while the battles
        // axis is scaled to the 90th percentiles to leave room for the whiskers. Missing values
        // count as 0, and NiceTop never returns a zero top, so AttY and DayY have a divisor even
        // when nobody cleared a stage.
        double daysTop = NiceTop(c.Stages.Max(s => s.DaysMedian ?? 0), out double daysStep);
        float AttY(double v) => (float)(LowY1 - (LowY1 - LowY0) * v / attemptsTop);
        float DayY(double v) => (float)(LowY1 - (LowY1 - LowY0) * v / daysTop);
        Axis(k, font, Left, LowY0, LowY1, attemptsTop, attemptsStep, AttY, v => string.Create(Inv, $"{v:0.##}"), left: true);
        Axis(k, font, Right, LowY0, LowY1, daysTop, daysStep, DayY, v => string.Create(Inv, $"{v:0.##}"), left: false);
        Text(k, "battles", 12, LowY0 - 14, font, Attempts);
        Text(k, "days", Right + 30, LowY0 - 14, font, Days);
        using var whisker = new SKPaint { Color = Ink, StrokeWidth = 1.5f, IsAntialias = true };
        for (int i = 0; i < n; i++)
        {
            var s = c.Stages[i];
            if (s.AttemptsMedian is not { } med) continue;
            Fill(k, new SKRect(X(i) - slot * 0.25f, AttY(med), X(i) + slot * 0.25f, LowY1), Attempts);
            Text(k, string.Create(Inv, $"{med:0}"), X(i) + slot * 0.25f + 3, AttY(med) - 3, font, Attempts);
            if (s.AttemptsP90 is { } p90 && p90 > med)
            {
                k.DrawLine(X(i), AttY(med), X(i), AttY(p90), whisker);
                k.DrawLine(X(i) - 6, AttY(p90), X(i) + 6, AttY(p90), whisker);
            }
        }
        // The stroke style is needed because a paint fills by default, which would turn the line
        // into a filled shape.
        using (var line = new SKPaint { Color = Days, StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke })
        using (var dot = new SKPaint { Color = Days, IsAntialias = true })
        using (var path = new SKPath())
        {
            bool open = false;
            for (int i = 0; i < n; i++)
            {
                // A stage without a median breaks the line: the next one with a value starts a new
                // piece with MoveTo, so no segment bridges the gap. A lone value still shows as a
                // dot.
                if (c.Stages[i].DaysMedian is not { } d) { open = false; continue; }
                if (open) path.LineTo(X(i), DayY(d)); else path.MoveTo(X(i), DayY(d));
                open = true;
                k.DrawCircle(X(i), DayY(d), 4, dot);
            }
            k.DrawPath(path, line);
        }
        Baseline(k, LowY1);
        for (int i = 0; i < n; i++) Centred(k, c.Stages[i].Stage.ToString(Inv), X(i), LowY1 + 22, font, Ink);
        Centred(k, "stage", (Left + Right) / 2, LowY1 + 46, font, Ink);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // ToArray copies the bytes out, so the result outlives the image data disposed on return.
        return data.ToArray();
    }

    /// <summary>
    /// Lays the entries out in one row without wrapping, each placed by the measured width of the
    /// text before it. The percentages are literals, so a change to the constants in Goals has to
    /// be repeated here.
    /// </summary>
    private static void Legend(SKCanvas k, SKFont font)
    {
        (SKColor Colour, string Text)[] items =
        [
            (WinBar, "arrival win rate"), (Band, "goal band 40-85 %"), (FirstGoal, "stage 1 goal 95 %"),
            (Attempts, "battles to first clear: median, p90 whisker"), (Days, "days of play to first clear (median)"),
        ];
        float x = Left, y = 62;
        foreach (var (colour, text) in items)
        {
            Fill(k, new SKRect(x, y - 11, x + 14, y + 3), colour);
            Text(k, text, x + 20, y, font, Ink);
            x += 20 + font.MeasureText(text) + 26;
        }
    }

    /// <summary>
    /// Only a left axis draws grid lines, so the lower panel, which has two scales, is ruled by its
    /// battles axis alone.
    /// </summary>
    private static void Axis(SKCanvas k, SKFont font, float x, float y0, float y1, double top, double step, Func<double, float> y, Func<double, string> label, bool left)
    {
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        using var axis = new SKPaint { Color = Ink, StrokeWidth = 1.5f };
        k.DrawLine(x, y0, x, y1, axis);
        // The small margin keeps the last tick when repeated adding of the step lands a hair above
        // the top.
        for (double v = 0; v <= top + step / 1000; v += step)
        {
            float at = y(v);
            if (left) k.DrawLine(Left, at, Right, at, grid);
            k.DrawLine(left ? x - 5 : x, at, left ? x : x + 5, at, axis);
            var text = label(v);
            float w = font.MeasureText(text);
            Text(k, text, left ? x - 9 - w : x + 9, at + 5, font, Ink);
        }
    }

    /// <summary>A round axis top at or above <paramref name="max"/>, with a step of 1, 2 or 5 times a power of ten giving at most five intervals.</summary>
    internal static double NiceTop(double max, out double step)
    {
        // Log10 needs a positive argument; an empty scale becomes 0 to 1 in steps of 0.2.
        if (max <= 0) max = 1;
        double power = Math.Pow(10, Math.Floor(Math.Log10(max / 5)));
        // For a maximum of 12 the power is 1; steps 1 and 2 need 12 and 6 intervals, so 5 is taken
        // and the top is 15. The 10 ensures a match: 30 needs 6 intervals of 5 but 3 of 10. The
        // 1e-9 stops a quotient just above a whole number from adding an interval.
        step = new[] { 1.0, 2, 5, 10 }.Select(m => m * power).First(s => Math.Ceiling(max / s - 1e-9) <= 5);
        return Math.Ceiling(max / step - 1e-9) * step;
    }

    private static void Baseline(SKCanvas k, float y)
    {
        using var axis = new SKPaint { Color = Ink, StrokeWidth = 1.5f };
        k.DrawLine(Left, y, Right, y, axis);
    }

    private static void Fill(SKCanvas k, SKRect r, SKColor colour)
    {
        using var p = new SKPaint { Color = colour };
        k.DrawRect(r, p);
    }

    private static void Text(SKCanvas k, string text, float x, float y, SKFont font, SKColor colour)
    {
        using var p = new SKPaint { Color = colour, IsAntialias = true };
        k.DrawText(text, x, y, SKTextAlign.Left, font, p);
    }

    private static void Centred(SKCanvas k, string text, float x, float y, SKFont font, SKColor colour)
    {
        using var p = new SKPaint { Color = colour, IsAntialias = true };
        k.DrawText(text, x, y, SKTextAlign.Center, font, p);
    }
}
