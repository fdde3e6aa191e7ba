namespace Tarn.TableGen;

/// <summary>Texts that the screens look up by id rather than a table row naming them.</summary>
public static class ScreenTexts
{
    public static void Add(TextBook texts)
    {
        texts.Add("LackToast_Gem", "没有可合成的宝石");
    }
}
