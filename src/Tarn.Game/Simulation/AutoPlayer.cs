using Tarn.Game.Config.Tables;

namespace Tarn.Game.Simulation;

/// <summary>What one offer slot shows the player: its number (1–4), what it offers and what a tap costs now.</summary>
public readonly record struct SlotView(int Slot, CharacterLoItem? Hero, AugmentLoItem? Augment, int Price, bool Broken)
{
    public bool Empty => Hero == null && Augment == null;
}

/// <summary>
/// The simulated player's choice of what to buy, the way a sensible player chooses:
/// <list type="number">
/// <item>Until <see cref="HeroTarget"/> heroes stand on the field, a hero is the offer wanted most
/// (the cheapest shown); after that an augment of a hero on the field (the dearest shown, as the
/// price follows the strength), then an augment any battle may take, then a hero.</item>
/// <item>The offer wanted most is bought as soon as the gold covers it.</item>
/// <item>When it is not covered yet but the income brings it within <see cref="WaitSeconds"/>, the
/// gold is kept for it; otherwise the best offer the gold covers is bought instead.</item>
/// </list>
/// It only ever picks an offer whose price the gold covers, and never a broken or empty slot.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Heroes on the field (the free one counted) before augments are wanted more than heroes.</summary>
    public int HeroTarget { get; init; } = 3;

    /// <summary>Seconds of income the player waits for a better offer rather than buying a lesser one.</summary>
    public float WaitSeconds { get; init; } = 6;

    /// <summary>
    /// The slot to press now, or 0 to keep the gold. <paramref name="onField"/> are the heroes hired
    /// this battle (the free one included); <paramref name="secondsPerCoin"/> is the income's pace.
    /// </summary>
    public int Choose(IReadOnlyList<SlotView> slots, int gold, IReadOnlyCollection<int> onField, float secondsPerCoin)
    {
        SlotView? wanted = null, affordable = null;
        int wantedRank = int.MaxValue, affordableRank = int.MaxValue;
        foreach (var s in slots)
        {
            if (s.Broken || s.Empty) continue;
            int rank = Rank(s, onField);
            if (rank < wantedRank || (rank == wantedRank && Better(s, wanted!.Value)))
            {
                wanted = s;
                wantedRank = rank;
            }
            if (s.Price <= gold && (rank < affordableRank || (rank == affordableRank && Better(s, affordable!.Value))))
            {
                affordable = s;
                affordableRank = rank;
            }
        }
        if (wanted is not { } best) return 0;
        if (best.Price <= gold) return best.Slot;
        if ((best.Price - gold) * secondsPerCoin <= WaitSeconds) return 0;
        return affordable?.Slot ?? 0;
    }

    /// <summary>Lower is wanted more: 0 a hero while heroes are few, 1 an augment of a hero present, 2 a common augment, 3 a hero after that.</summary>
    private int Rank(SlotView s, IReadOnlyCollection<int> onField)
    {
        if (s.Hero != null) return onField.Count < HeroTarget ? 0 : 3;
        var a = s.Augment!;
        return Array.Exists(a.Character, onField.Contains) ? 1 : 2;
    }

    /// <summary>Between offers of one rank: the cheaper hero (on the field sooner), the dearer augment.</summary>
    private static bool Better(SlotView s, SlotView than) =>
        s.Hero != null ? s.Price < than.Price : s.Price > than.Price;
}
