using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Showcase;

/// <summary>
/// The framework showcase behind --demo: the castle wall with a hero on it, an enemy that walks down
/// and attacks, a button that pops with a tween, floating tips, music and sound effects. It uses the
/// same templates, skeletons, tweens, tips and sound controller as the game, without the game's
/// start-up or save data.
/// </summary>
public static class DemoScene
{
    public const float WallY = -520f;

    /// <summary>Builds the scene under the root canvas; it runs from the next frame on.</summary>
    public static void Start()
    {
        GameBoot.AddBootNode();

        var field = Scene.Root.AddChild(new Node("Field"));
        field.StretchToParent();
        field.AddComponent<Image>().color = new Color(0.11f, 0.16f, 0.27f);

        var wall = LoaderManager.loadLocalRes<Template>("Prefabs/TowerWall")?.Instantiate(field);
        if (wall != null) wall.AnchoredPosition = new Vector2(0, WallY);

        GameBoot.AddInterfaceRoot();

        Label(field, "Title", "塔恩 · 框架演示", 64, new Vector2(0, 820), new Color(1f, 0.84f, 0.35f));
        Label(field, "Hint", "英雄在城墙上待机、行走、攻击；敌人走下战场，攻击城墙", 30, new Vector2(0, 740), new Color(0.85f, 0.88f, 0.95f));

        var hero = Unit(field, "spineAni/Character_1", new Vector2(-200, WallY + 60), 2.2f, faceRight: true);
        var enemy = Unit(field, "spineAni/Enemy_1", new Vector2(DemoDirector.EnemyX, DemoDirector.EnemyTopY), 2.2f, faceRight: false);
        var heroCaption = Label(field, "HeroCaption", "", 32, new Vector2(-240, -900), Color.White);
        var enemyCaption = Label(field, "EnemyCaption", "", 32, new Vector2(240, -900), Color.White);

        var button = PopButton(field);

        var director = field.AddComponent<DemoDirector>();
        director.hero = hero;
        director.enemy = enemy;
        director.heroCaption = heroCaption.GetComponent<Text>();
        director.enemyCaption = enemyCaption.GetComponent<Text>();
        director.button = button;
    }

    private static Node Label(Node parent, string name, string text, int size, Vector2 pos, Color color)
    {
        var n = parent.AddChild(new Node(name) { SizeDelta = new Vector2(1000, size * 1.6f), AnchoredPosition = pos });
        var t = n.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.outlineColor = new Color(0.1f, 0.07f, 0.12f, 0.9f);
        return n;
    }

    private static SkeletonAnimation? Unit(Node parent, string path, Vector2 pos, float scale, bool faceRight)
    {
        var node = LoaderManager.loadLocalRes<Template>(path)?.Instantiate(parent);
        if (node == null) return null;
        node.AnchoredPosition = pos;
        node.LocalScale = new Vector2(scale);
        // Units are drawn facing left; the game mirrors the body to face right.
        var entity = node.Find("entity");
        if (entity != null && faceRight) entity.LocalScale = new Vector2(-1, 1);
        return node.GetComponentInChildren<SkeletonAnimation>();
    }

    private static Node PopButton(Node parent)
    {
        var n = parent.AddChild(new Node("btn_pop") { SizeDelta = new Vector2(420, 130), AnchoredPosition = new Vector2(-180, 560) });
        var img = n.AddComponent<Image>();
        img.sprite = LoaderManager.loadLocalRes<Sprite>("ui2/btn_yellow");
        img.imageType = ImageType.Sliced;
        n.AddComponent<Button>();
        var label = n.AddChild(new Node("lab"));
        label.StretchToParent();
        var t = label.AddComponent<Text>();
        t.text = "点我弹一下";
        t.fontSize = 46;
        t.color = new Color(0.27f, 0.16f, 0.06f);
        return n;
    }
}
