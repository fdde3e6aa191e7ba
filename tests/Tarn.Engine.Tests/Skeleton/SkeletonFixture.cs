namespace Tarn.Engine.Tests;

/// <summary>
/// A throw-away content folder with a small skeleton: root → arm → hand, a body slot on the root that
/// skin "1" swaps, a hand slot, and animations that key rotation, translation, scale, colour and
/// attachments.
/// </summary>
internal sealed class SkeletonFixture : IDisposable
{
    private readonly ContentDir _content = new();

    public const string DataPath = "spineAni/Test/skeleton";

    // A valid 1x1 PNG; the engine reads only its header until something draws it.
    private static readonly byte[] Png = Convert.FromHexString(
        "89504E470D0A1A0A0000000D49484452000000010000000108060000001F15C4890000000D49444154789C63F8FFFF3F0005FE02FEA7D6A1C00000000049454E44AE426082");

    public const string Json = """
    {
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "x": 10, "y": 0 },
        { "name": "hand", "parent": "arm", "x": 20, "y": 0 }
      ],
      "slots": [
        { "name": "body", "bone": "root", "attachment": "body" },
        { "name": "hand", "bone": "hand", "attachment": "hand", "color": "#ffffff" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "path": "body", "width": 40, "height": 60 } },
          "hand": { "hand": { "path": "hand", "x": 2, "y": 0, "width": 8, "height": 8 } }
        },
        "1": { "body": { "body": { "path": "body_1", "width": 40, "height": 60 } } }
      },
      "animations": {
        "idle": { "duration": 0.5, "bones": { "root": { "translate": [[0, 0, 0], [0.5, 0, 10]] } } },
        "swing": {
          "bones": { "hand": { "rotate": [[0, 0, "stepped"], [0.5, 90, "ease"], [1, 180]], "scale": [[0, 1, 1], [1, 3, 2]] } },
          "slots": { "hand": { "color": [[0, "#ffffff"], [1, "#00000000"]], "attachment": [[0, "hand"], [0.75, null]] } }
        },
        "flash": { "duration": 0 }
      }
    }
    """;

    /// <summary>Writes the files and makes their folder the content root.</summary>
    public SkeletonFixture(string json = Json)
    {
        _content.Write(DataPath + ".json", json);
        foreach (var name in new[] { "body", "body_1", "hand" })
            _content.Write($"spineAni/Test/{name}.png", Png);
        _content.Write("spineAni/Test.json",
            """{ "name": "Test", "children": [ { "name": "entity", "components": [ { "type": "SkeletonAnimation", "dataPath": "spineAni/Test/skeleton", "startingAnimation": "idle" } ] } ] }""");
    }

    public void Dispose() => _content.Dispose();
}
