/*
 * Builds node trees from JSON templates and checks the layout, component values and references
 * that come out, together with what is logged when an entry is wrong. Most tests start from the
 * Screen constant, either written to a content directory and loaded through Resources or handed
 * straight to Template.Parse, and then call Instantiate. Probe is the component under inspection:
 * its members receive the values and its Awake notes what was already set. The constructor
 * registers Probe, which has to happen before a template naming it is built.
 */
using System.Numerics;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.Templates;

public sealed class TemplateTests : EngineTest
{
    public enum Mood { Calm, Angry }

    /// <summary>Holds one member of each kind a template can set, and notes what Awake could see.</summary>
    public sealed class Probe : Component
    {
        public int count;
        public float speed { get; set; }
        public string title = "";
        public Mood mood;
        public Vector2 offset;
        public Color tint;
        public Node? target;
        public Text? label;
        public List<Node> items = new();
        public int[] levels = Array.Empty<int>();

        /// <summary>
        /// Written in Awake and read after Instantiate, because by then the tree is complete and
        /// could no longer show what was missing when Awake ran. The child count starts at -1, so
        /// an Awake that never ran can't pass for a node without children.
        /// </summary>
        public bool AwakeSawTarget, AwakeSawLabelText;
        public int AwakeChildCount = -1;

        protected internal override void Awake()
        {
            AwakeSawTarget = target != null;
            AwakeSawLabelText = label?.text == "你好";
            AwakeChildCount = Node.ChildCount;
        }
    }

    private readonly ContentDir _content;

    public TemplateTests()
    {
        _content = Own(new ContentDir());
        ComponentRegistry.Register<Probe>();
    }

    /// <summary>
    /// The Probe sits on the root, so its paths start below Screen: "top/btn" is a grandchild. They
    /// name nodes listed later in the text, so they can only be resolved once the children exist.
    /// "label" names a node but fills a Text member, so it must yield that node's Text component.
    /// The key "Speed" differs in case from the member speed and still has to set it.
    /// </summary>
    private const string Screen = """
        { "name": "Screen", "stretch": true,
          "components": [ { "type": "Probe", "count": 3, "Speed": 1.5, "title": "标题", "mood": "Angry",
                            "offset": [1, 2], "tint": "#ff000080", "target": "top/btn", "label": "top/label",
                            "items": ["top", "top/btn"], "levels": [1, 2, 3] } ],
          "children": [
            { "name": "top", "anchor": [0.5, 1], "pivot": [0.5, 1], "pos": [0, -10], "size": [400, 80], "scale": 2, "rot": 15,
              "children": [
                { "name": "btn", "active": false, "components": [ { "type": "Image", "color": "#00ff00", "imageType": "Sliced" }, { "type": "Button", "interactable": false } ] },
                { "name": "label", "components": [ { "type": "Text", "text": "你好", "fontSize": 30 } ] } ] } ] }
        """;

    [Fact]
    public void ATemplateBuildsItsTreeWithLayoutValuesAndReferences()
    {
        // Goes through a file and Resources, while most other tests parse the text directly, so
        // the lookup by path without the extension is covered here.
        _content.Write("Prefabs/Screen.json", Screen);
        var t = Resources.Load<Template>("Prefabs/Screen")!;
        var screen = t.Instantiate(Scene.Root);

        Assert.Same(Scene.Root, screen.Parent);
        // With "stretch" the node takes its parent's size; no size is given in the JSON.
        Assert.Equal(Scene.Root.Size, screen.Size);
        var top = screen.Find("top")!;
        // The single number in "scale": 2 must set both axes, giving (2, 2).
        Assert.Equal((new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(400, 80), new Vector2(2, 2), 15f),
            (top.AnchorMin, top.Pivot, top.AnchoredPosition, top.SizeDelta, top.LocalScale, top.LocalRotation));
        var btn = screen.Find("top/btn")!;
        Assert.False(btn.ActiveSelf);
        Assert.Equal((Color.Green, ImageType.Sliced), (btn.GetComponent<Image>()!.color, btn.GetComponent<Image>()!.type));
        Assert.False(btn.GetComponent<Button>()!.interactable);
        Assert.Equal(30, screen.Find("top/label")!.GetComponent<Text>()!.fontSize);

        var p = screen.GetComponent<Probe>()!;
        Assert.Equal((3, 1.5f, "标题", Mood.Angry, new Vector2(1, 2)), (p.count, p.speed, p.title, p.mood, p.offset));
        // The last two hex digits are alpha: 80 is 128 of 255, about half transparent.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.tint);
        Assert.Same(btn, p.target);
        Assert.Same(screen.Find("top/label")!.GetComponent<Text>(), p.label);
        Assert.Equal(new[] { top, btn }, p.items);
        Assert.Equal(new[] { 1, 2, 3 }, p.levels);
        // Everything was in place before anything woke.
        Assert.True(p.AwakeSawTarget);
        Assert.True(p.AwakeSawLabelText);
        // Only "top" is a direct child of the root; btn and label lie a level deeper and don't
        // count.
        Assert.Equal(1, p.AwakeChildCount);
        // An instance keeps a link to the template node it was built from. A node made by hand has
        // no template, and cloning one gives null, as the clone test checks.
        Assert.Same(t.Root, screen.Source);
    }

    [Fact]
    public void EachInstanceIsADeepCopy()
    {
        var t = Template.Parse("x", Screen);
        var a = t.Instantiate(Scene.Root);
        var b = t.Instantiate(Scene.Root);
        Assert.NotSame(a.Find("top"), b.Find("top"));
        // Three kinds of state are changed in the first copy: a list's contents, a component
        // member and a node's layout. If any were shared, the second copy would change too.
        a.GetComponent<Probe>()!.items.Clear();
        a.Find("top/label")!.GetComponent<Text>()!.text = "changed";
        a.Find("top")!.AnchoredPosition = new Vector2(99, 99);
        Assert.Equal(2, b.GetComponent<Probe>()!.items.Count);
        // References must be resolved again for each instance; one that kept pointing into the
        // first copy would fail here.
        Assert.Same(b.Find("top/btn"), b.GetComponent<Probe>()!.target);
        Assert.Equal("你好", b.Find("top/label")!.GetComponent<Text>()!.text);
        Assert.Equal(new Vector2(0, -10), b.Find("top")!.AnchoredPosition);
        // A third instance, made after the edits, shows that they did not reach the template
        // itself. Passing null builds the tree without a parent.
        Assert.Equal(new Vector2(0, -10), t.Instantiate(null).Find("top")!.AnchoredPosition);
    }

    /// <summary>
    /// Each entry holds a single mistake, because the test demands exactly one log line. An unknown
    /// component with a further member, as in the first row, must therefore still be reported once.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "unknown component", """{ "type": "NoSuchThing", "count": 1 }""" },
        { "unknown member", """{ "type": "Probe", "nosuch": 1 }""" },
        { "wrong value type", """{ "type": "Probe", "count": "many" }""" },
        { "fraction for an int", """{ "type": "Probe", "count": 1.5 }""" },
        { "short vector", """{ "type": "Probe", "offset": [1] }""" },
        { "unknown enum name", """{ "type": "Probe", "mood": "Sleepy" }""" },
        { "bad colour", """{ "type": "Probe", "tint": "teal-ish" }""" },
        { "missing node", """{ "type": "Probe", "target": "no/such/node" }""" },
        { "node without the component", """{ "type": "Probe", "label": "kid" }""" },
        { "missing resource", """{ "type": "Image", "sprite": "ui2/none" }""" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyComponentEntryIsLoggedAndTheRestStillBuilds(string what, string component)
    {
        ExpectLog("Prefabs/f");
        // In this raw string only doubled braces insert a value; single ones are plain JSON. The
        // faulty entry comes first, so a build that gave up on it would lose both the Text and the
        // child checked below.
        var json = $$"""{ "name": "root", "components": [ {{component}}, { "type": "Text", "text": "ok" } ], "children": [ { "name": "kid" } ] }""";
        var node = Template.Parse("Prefabs/f", json).Instantiate(Scene.Root);
        // Assert.True is used for its message, which names the failing case and lists what was
        // logged.
        Assert.True(Logged.Count == 1, what + ": " + string.Join(" | ", Logged));
        Assert.Equal("ok", node.GetComponent<Text>()!.text);
        Assert.NotNull(node.Find("kid"));
    }

    [Fact]
    public void AnUnknownNodeMemberIsLoggedAndABrokenFileIsAMissingResource()
    {
        ExpectLog("Prefabs/typo");
        ExpectLog("Prefabs/broken");
        // "positon" is misspelt on purpose; "pos" after it must still be applied. The next file is
        // cut off inside its array, so it can't be parsed and loads as null. One line each makes
        // the two log entries.
        _content.Write("Prefabs/typo.json", """{ "name": "n", "positon": [1, 2], "pos": [3, 4] }""");
        _content.Write("Prefabs/broken.json", """{ "name": "n", "children": [ """);
        Assert.Equal(new Vector2(3, 4), Resources.Load<Template>("Prefabs/typo")!.Instantiate(null).AnchoredPosition);
        Assert.Null(Resources.Load<Template>("Prefabs/broken"));
        Assert.Equal(2, Logged.Count);
    }

    [Fact]
    public void ATemplateNodeWithoutLayoutMembersIsPlacedLikeANewNode()
    {
        var built = Template.Parse("x", """{ "name": "plain" }""").Instantiate(Scene.Root);
        var made = Scene.Root.AddChild(new Node("made"));
        // Compared with a fresh node under the same parent rather than with fixed numbers, so the
        // test still holds if the default layout changes.
        Assert.Equal(made.Layout, built.Layout);
        Assert.Equal((made.Size, made.WorldPosition), (built.Size, built.WorldPosition));
    }

    [Fact]
    public void CloneCopiesALiveNodesTemplateWithItsOwnLayoutAndFlag()
    {
        var original = Template.Parse("x", Screen).Instantiate(Scene.Root);
        // Every value differs from the template's, so a clone that took its layout from the JSON
        // would be noticed.
        original.Layout = new RectLayout
        {
            AnchorMin = new Vector2(0.1f, 0.2f), AnchorMax = new Vector2(0.3f, 0.4f), Pivot = new Vector2(0, 1),
            AnchoredPosition = new Vector2(7, 8), SizeDelta = new Vector2(5, 6), LocalScale = new Vector2(0.5f, 0.5f), LocalRotation = 30,
        };
        original.SetActive(false);
        var parent = Scene.Root.AddChild(new Node("holder"));

        var copy = TemplateBuilder.Clone(original, parent)!;
        Assert.Same(parent, copy.Parent);
        Assert.Equal((original.Layout, false), (copy.Layout, copy.ActiveSelf));
        // The clone's reference leads to its own button, not to the original's.
        Assert.Same(copy.Find("top/btn"), copy.GetComponent<Probe>()!.target);
        Assert.NotSame(original.Find("top"), copy.Find("top"));
        Assert.Null(TemplateBuilder.Clone(new Node("hand-made"), parent));
    }
}
