/*
 * Exercises the static object pools and the plain item creators against small JSON templates in a
 * temporary folder, with two fake unit factories installed in Pools. The constructor registers
 * component types, points Resources at the folder, writes the templates and sets the factories; a
 * test then takes objects, recycles them and compares identity, active state and parent. What the
 * tests share with the code under test is static: the idle lists and dictionaries in Pools and its
 * ref_ template fields. Destruction is checked only after HeadlessHost.Step has run a frame.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.Core;

public sealed class PoolsTests : Fresh, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets a folder of its own,
    /// which Dispose deletes with all its templates.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("tarn-pools").FullName;
    private readonly FakeFactory _heroes = new(), _enemies = new();

    /// <summary>A unit factory with templates for the keys it is given; counts what it is asked for.</summary>
    private sealed class FakeFactory : IEnemyTemplates
    {
        public readonly HashSet<int> Keys = new();
        public readonly List<int> Asked = new();
        public int Cleared;

        /// <summary>
        /// The key is logged before the lookup, so misses are counted too. The node carries both
        /// Friend and Enemy, which lets the same fake serve getFriend and getEnemy.
        /// </summary>
        public Node? createp(int key)
        {
            Asked.Add(key);
            if (!Keys.Contains(key)) return null;
            var n = new Node("unit" + key);
            n.AddComponent<Friend>().vo = new FriendVo(key);
            n.AddComponent<Enemy>();
            return n;
        }

        public void clear() => Cleared++;
    }

    public PoolsTests()
    {
        // Templates name their components as text, such as "HurtEffect", so the types are
        // registered before any template is instantiated.
        ComponentRegistry.RegisterAssembly(typeof(Pools).Assembly);
        Resources.ContentRoot = _content;
        Template("spineAni/HurtEffect", "HurtEffect");
        Template("Prefabs/UI/HurtText", "HurtText");
        Template("Prefabs/EffectThunder", null);
        Template("Prefabs/UI/GoodsItem1", "GoodsItem1");
        // The root carries HurtText under the reward item's path; the creator test uses this
        // mismatch for its null result.
        Template("Prefabs/UI/RewardItem", "HurtText");
        Template("spineAni/jueduilindu", "jueduilindu");
        Template("spineAni/zhengjianzhengyi", "zhengjianzhengyi");
        // The fake heroes' records look their ids up in an empty hero table.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_content, "Jsons")).FullName, "CharacterLo.json"), "{ \"data\": [] }");
        Scene.Root.AddChild(new Node("loader")).AddComponent<LoaderManager>();
        Pools.characterFactory = _heroes;
        Pools.enemyFactory = _enemies;
    }

    public void Dispose() => Directory.Delete(_content, true);

    /// <summary>
    /// Writes path + ".json" below the content root, creating the folders on the way; the node name
    /// is the last path segment. A null component leaves the components array out altogether. The
    /// position (5, 6) is read back in the creator test.
    /// </summary>
    private void Template(string path, string? component)
    {
        var file = Path.Combine(_content, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var components = component == null ? "" : $", \"components\": [{{ \"type\": \"{component}\" }}]";
        File.WriteAllText(file, $"{{ \"name\": \"{Path.GetFileName(path)}\", \"pos\": [5, 6]{components} }}");
    }

    [Fact]
    public void EffectPoolLoadsItsTemplateOnceAndHandsOutTheLastRecycled()
    {
        // Holds only if no earlier use of the pool has left its template loaded.
        Assert.Null(Pools.ref_hurtEff);
        var a = Pools.getHurtEffect()!;
        var template = Pools.ref_hurtEff;
        var b = Pools.getHurtEffect()!;
        Assert.NotNull(template);
        Assert.Same(template, Pools.ref_hurtEff);
        Assert.NotSame(a.Node, b.Node);
        Assert.Null(a.Node.Parent);

        var parent = Scene.Root.AddChild(new Node("field"));
        a.Node.SetParent(parent);
        Pools.recycleHurtEffect(a);
        Pools.recycleHurtEffect(b);
        Assert.False(a.Node.ActiveSelf);
        Assert.Equal([a, b], Pools._hurtEff);

        // Idle objects are taken from the end: the list is [a, b], so b comes out first and a
        // second.
        Assert.Same(b, Pools.getHurtEffect());
        var again = Pools.getHurtEffect()!;
        Assert.Same(a, again);
        Assert.True(again.Node.ActiveSelf);
        // Recycling only switched the node off; it stayed under its parent and comes back there,
        // so a caller that wants another parent must set it.
        Assert.Same(parent, again.Node.Parent);
        Assert.Empty(Pools._hurtEff);

        // Clearing one pool destroys its idle objects; the template goes with clearAll.
        Pools.recycleHurtEffect(again);
        Pools.recycleHurtEffect(b);
        Pools.clearHurtEffect();
        HeadlessHost.Step();
        Assert.True(again.Node.IsDestroyed && b.Node.IsDestroyed);
        Assert.Empty(Pools._hurtEff);
        Assert.Same(template, Pools.ref_hurtEff);

        var mark = Pools.getEffectThunder()!;
        Pools.recycleEffectThunder(mark);
        Assert.Same(mark, Pools.getEffectThunder());
        // No venom template is written by the constructor, and the getter answers null instead of
        // throwing.
        Assert.Null(Pools.getVenom());
    }

    [Fact]
    public void WeaponsComeBackUnderTheirOwnKeyOnly()
    {
        // With nothing recycled under the key the weapon pool gives null and builds nothing, so
        // the caller must be ready to create the weapon itself.
        Assert.Null(Pools.getWeapon(4));
        var hero5 = Scene.Root.AddChild(new Node("w5")).AddComponent<WeaponBase>();
        var enemy5 = Scene.Root.AddChild(new Node("e5")).AddComponent<WeaponBase>();
        Pools.recycleWeapon(5, hero5);
        Pools.recycleWeapon(10005, enemy5);
        Assert.False(enemy5.Node.ActiveSelf);
        Assert.Same(hero5, Pools.getWeapon(5));
        // Key 5 is used up here although a weapon is still idle under 10005; one key never borrows
        // from the other.
        Assert.Null(Pools.getWeapon(5));
        var back = Pools.getWeapon(10005);
        Assert.Same(enemy5, back);
        Assert.True(back!.Node.ActiveSelf);
    }

    [Fact]
    public void SummonedUnitsAreFiledByGrowthForm()
    {
        _heroes.Keys.UnionWith([9991, 9992, 4]);
        var summoned = Pools.getFriend(999, 2)!;
        // recycleFriend builds the key from the record's growupType, not from an argument: 999 and
        // form 2 give 9992. The form must therefore be set before recycling, or the unit is filed
        // under another key.
        summoned.vo!.growupType = 2;
        Pools.recycleFriend(999, summoned);
        Assert.Equal([9992], Pools._friendsDic.Keys);

        var other = Pools.getFriend(999, 1)!;
        Assert.NotSame(summoned, other);
        Assert.Same(summoned, Pools.getFriend(999, 2));
        // Three requests reached the factory only twice, because the second request for form 2 was
        // met from the pool.
        Assert.Equal([9992, 9991], _heroes.Asked);

        Assert.Null(Pools.getFriend(3, 0));
        // With form 0 the id is used as it stands: the fake knows 4, not 40, and still delivers.
        Assert.NotNull(Pools.getFriend(4, 0));
        Assert.Null(Pools.getEnemy(7));
        // The miss just before is not remembered; once the factory knows key 7, the same request
        // succeeds.
        _enemies.Keys.Add(7);
        var enemy = Pools.getEnemy(7)!;
        Pools.recycleEnemy(7, enemy);
        Assert.Same(enemy, Pools.getEnemy(7));
    }

    [Fact]
    public void ClearAllDestroysTheIdleAndForgetsTheTemplates()
    {
        _heroes.Keys.Add(1);
        var idleText = Pools.getHurtText()!;
        var takenText = Pools.getHurtText()!;
        Pools.recycleHurtText(idleText);
        var weapon = Scene.Root.AddChild(new Node("w")).AddComponent<WeaponBase>();
        Pools.recycleWeapon(4, weapon);
        var hero = Pools.getFriend(1, 0)!;
        Pools.recycleFriend(1, hero);
        // Both calls load their templates, so the checks after clearAll compare fields that had
        // been filled.
        Pools.get_jueduilindu(Scene.Root);
        Pools.get_zhengjianzhengyi(Scene.Root);

        Pools.clearAll();
        HeadlessHost.Step();
        Assert.True(idleText.Node.IsDestroyed);
        Assert.True(weapon.Node.IsDestroyed);
        Assert.True(hero.Node.IsDestroyed);
        // clearAll reaches only what lies idle in the pools; an object still in use stays alive
        // and remains its holder's concern.
        Assert.False(takenText.Node.IsDestroyed);
        Assert.Empty(Pools._hurtText);
        Assert.Empty(Pools._weaponsDic);
        Assert.Empty(Pools._friendsDic);
        Assert.Null(Pools.ref_hurtText);
        Assert.Null(Pools.ref_jueduilindu);
        // This template reference survives clearAll, while the two above are dropped.
        Assert.NotNull(Pools.ref_zhengjianzhengyi);
        Assert.Equal(1, _enemies.Cleared);

        // The pool stays usable after clearAll: the next request loads the template again and
        // fills the field.
        Assert.NotNull(Pools.getHurtText());
        Assert.NotNull(Pools.ref_hurtText);
    }

    [Fact]
    public void PlainCreatorsMakeANewNodeUnderTheParentAtItsOwnPosition()
    {
        var parent = Scene.Root.AddChild(new Node("list") { AnchoredPosition = new Vector2(300, 300) });
        var a = ItemFactory.getGoodsItem1(parent)!;
        var b = ItemFactory.getGoodsItem1(parent)!;
        Assert.NotSame(a, b);
        Assert.Same(parent, a.Node.Parent);
        // The parent sits at (300, 300), yet the child keeps the template's (5, 6), so the
        // position is relative to the parent and is not adjusted on attaching.
        Assert.Equal(new Vector2(5, 6), a.Node.AnchoredPosition);
        Assert.Null(ItemFactory.getGoodsItem1()!.Node.Parent);

        // A template whose root lacks the component gives nothing and leaves nothing behind.
        Assert.Null(ItemFactory.getRewardItem(parent));
        Assert.Null(ItemFactory.getGemGoodsItem(parent));
        HeadlessHost.Step();
        // Only a and b count: the third item was made without a parent, and the two failed
        // requests left no node here.
        Assert.Equal(2, parent.ChildCount);

        var zone = Pools.get_jueduilindu(parent)!;
        Assert.Same(parent, zone.Node.Parent);
        // Loading the path again returns the same Template instance that the pool holds.
        Assert.Same(Pools.ref_jueduilindu, Resources.Load<Template>("spineAni/jueduilindu"));
    }
}
