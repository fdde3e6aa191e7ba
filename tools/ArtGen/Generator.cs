using Tarn.ArtGen.Kinds;

namespace Tarn.ArtGen;

/// <summary>Runs every kind of art in a fixed order. A new kind is one more file under Kinds/ and one line here.</summary>
public static class Generator
{
    private static readonly Action<Output>[] Kinds =
    [
        Wall.Make,
        UiPanels.Make,
        Screens.Make,
        ScreenIcons.Make,
        MenuIcons.Make,
        BattleMarks.Make,
        Heroes.Make,
        Enemies.Make,
        Effects.Make,
        FieldEffects.Make,
        HeroEffects.Make,
        FloatingEffects.Make,
        Weapons.Make,
        WeaponEffects.Make,
        ControlMarks.Make,
        AugmentSkills.Make,
        Icons.Make,
        StatusIcons.Make,
        Portraits.Make,
        ResultArt.Make,
        HudArt.Make,
        WechatArt.Make,
    ];

    /// <summary>Writes everything under <paramref name="contentRoot"/>; returns the written files' paths relative to it.</summary>
    public static IReadOnlyList<string> Run(string contentRoot)
    {
        var output = new Output(contentRoot);
        foreach (var make in Kinds) make(output);
        return output.Written;
    }
}
