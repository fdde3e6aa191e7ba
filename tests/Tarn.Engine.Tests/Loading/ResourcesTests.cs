/*
 * Checks loading assets by path from a content directory made anew for each test. A test writes
 * files there and asks Resources for them without their extension, expecting the asset, or null
 * when the path is missing, leaves the root or names something unreadable.
 */
namespace Tarn.Engine.Tests.Loading;

public sealed class ResourcesTests : EngineTest
{
    private readonly ContentDir _content;

    public ResourcesTests() => _content = Own(new ContentDir());


    /// <summary>
    /// Width and height differ, so a mix-up of the two would show in the sprite's size.
    /// </summary>
    private static readonly byte[] Png4x2 = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAQAAAACAQMAAABFZu8gAAAAA1BMVEX/AAAZ4gk3AAAADElEQVQI12NgYGAAAAAEAAEnNCcKAAAAAElFTkSuQmCC");

    [Fact]
    public void ResourcesLoadByPathWithoutExtensionAndAreCached()
    {
        _content.Write("Jsons/StageLo.json", """{ "data": [] }""");
        _content.Write("ui2/item_4.png", Png4x2);
        _content.Write("ui2/item_4.sprite.json", """{ "pivot": [0.5, 0], "border": [1, 2, 3, 4] }""");

        var table = Resources.Load<TextAsset>("Jsons/StageLo");
        Assert.Equal("""{ "data": [] }""", table!.text);
        var sprite = Resources.Load<Sprite>("ui2/item_4")!;
        // The size comes from the picture, the pivot and border from the .sprite.json beside it.
        Assert.Equal((4f, 2f, new System.Numerics.Vector2(0.5f, 0)), (sprite.Width, sprite.Height, sprite.Pivot));
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), sprite.Border);
        Assert.Equal(255, Resources.Load<Texture>("ui2/item_4")!.Pixels[0]);

        // With the file gone, only the cache can return the same object, and clearing it makes the
        // load fail.
        File.Delete(Path.Combine(_content.Root, "Jsons/StageLo.json"));
        Assert.Same(table, Resources.Load<TextAsset>("Jsons/StageLo"));
        Resources.ClearCache();
        Assert.Null(Resources.Load<TextAsset>("Jsons/StageLo"));
    }

    [Theory]
    [InlineData("Jsons/Missing")]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("Jsons/../../outside")]
    [InlineData("/etc/hostname")]
    [InlineData("Jsons\\StageLo")]
    public void MissingOrEscapingPathsGiveNothing(string path)
    {
        // A file right beside the content root, which "../" would reach.
        File.WriteAllText(Path.Combine(_content.Root, "..", "outside.json"), "{}");
        // Gives the backslash row a file it would find if the separator were converted.
        _content.Write("Jsons/StageLo.json", "{}");
        try
        {
            Assert.Null(Resources.Load<TextAsset>(path));
        }
        finally
        {
            File.Delete(Path.Combine(_content.Root, "..", "outside.json"));
        }
    }

    [Fact]
    public void AContentRootGivenWithATrailingSeparatorStillFindsFiles()
    {
        _content.Write("Jsons/A.json", "{}");
        // A root check that added a second separator would turn away valid paths here.
        Resources.ContentRoot = _content.Root + Path.DirectorySeparatorChar;
        Assert.NotNull(Resources.Load<TextAsset>("Jsons/A"));
    }

    [Fact]
    public void AnUnreadableResourceIsMissingWithOneLogLine()
    {
        _content.Write("ui2/bad.png", Png4x2);
        _content.Write("ui2/bad.sprite.json", "{ not json");
        // The picture itself is good; the broken description alone makes the sprite missing. The
        // warning must be declared or the strict log fails the test.
        ExpectLog("ui2/bad");
        Assert.Null(Resources.Load<Sprite>("ui2/bad"));
        Assert.Single(Logged);
    }
}
