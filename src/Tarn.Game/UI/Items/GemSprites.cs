namespace Tarn.Game.UI.Items;

/// <summary>The pictures the gem and artifact screens share, named by what they show.</summary>
public static class GemSprites
{
    public const string Locked = "ui2/lock", Unlocked = "ui2/lock_unlock";

    public static string lockIcon(bool locked) => locked ? Locked : Unlocked;

    /// <summary>The emblem of artifact 1 to 6.</summary>
    public static string emblem(int artifactId) => "ui2/item_10" + artifactId;

    /// <summary>The tile behind a gem of the grade.</summary>
    public static string gradeTile(int grade) => "ui2/ww_bslw_" + grade + "s";
}
