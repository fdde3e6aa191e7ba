/*
 * Holds the artifact rows, which the inherited getDataById finds by Id; an unknown id gives null.
 */
namespace Tarn.Game.Config.Tables;

/// <summary>One of the six artifacts.</summary>
public sealed class ArtifactLoItem : TableRow
{
    public int[] GradeMinPoint = [];
    public int MaxLevel;
    public int ItemId;
    public string DescId = "";
}

public sealed class ArtifactLo : IdTable<ArtifactLoItem>;
