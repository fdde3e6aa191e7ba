/*
 * Gives each test its own temporary content folder, filled at first with the table files alone,
 * and helpers to damage or complete it. Edit reads a table, hands its rows to the caller and
 * writes it back; Rows finds, removes and builds the JSON those edits need. Dispose deletes the
 * whole folder, so callers hold it in a using declaration.
 */
using System.Text.Json.Nodes;

namespace Tarn.Game.Tests.Config.Validation;

/// <summary>A scratch copy of the shipped tables that a test may break, deleted afterwards.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Directory.CreateTempSubdirectory("tarn-content-").FullName;
        var jsons = Directory.CreateDirectory(Path.Combine(Root, "Jsons")).FullName;
        foreach (var f in Directory.EnumerateFiles(RepoContent.Jsons, "*.json")) File.Copy(f, Path.Combine(jsons, Path.GetFileName(f)));
    }

    public string Root { get; }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllText(PathOf(relative), text);
    }

    public void Write(string relative, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllBytes(PathOf(relative), bytes);
    }

    /// <summary>Copies shipped files or folders (with everything under them) from the repository's content.</summary>
    public void CopyShipped(params string[] relatives)
    {
        foreach (var relative in relatives)
        {
            var from = Path.Combine(RepoContent.Root, relative);
            // A path that is no folder is taken as a single file, so a misspelt name fails in the
            // copy.
            var files = Directory.Exists(from) ? Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories) : [from];
            foreach (var f in files)
            {
                var to = PathOf(Path.GetRelativePath(RepoContent.Root, f));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                // Does not overwrite: copying a file that is already here throws.
                File.Copy(f, to);
            }
        }
    }

    /// <summary>Edits the rows of one table as JSON.</summary>
    public void Edit(string table, Action<JsonArray> edit)
    {
        var file = PathOf($"Jsons/{table}.json");
        var doc = JsonNode.Parse(File.ReadAllText(file))!;
        edit(doc["data"]!.AsArray());
        File.WriteAllText(file, doc.ToJsonString());
    }

    public void Dispose() => Directory.Delete(Root, true);
}

internal static class Rows
{
    /// <summary>
    /// Throws when no row has the id, so an edit cannot silently miss; with duplicate ids the first
    /// row wins.
    /// </summary>
    public static JsonObject Id(this JsonArray rows, int id) => rows.Select(r => r!.AsObject()).First(r => (int)r["Id"]! == id);

    public static void RemoveId(this JsonArray rows, int id) => rows.Remove(rows.Id(id));

    public static JsonArray Ints(params int[] values) => new(values.Select(v => (JsonNode)v).ToArray());
}
