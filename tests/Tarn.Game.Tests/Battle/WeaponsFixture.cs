using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// A field for weapons on the shipped templates: a battle layer with units placed by hand, the
/// effects layer, and a recorder of every attack event in place of the battle controller. A rule
/// may act as the victim would (change the packet it received, die and leave the live list).
/// </summary>
public abstract class WeaponsFixture : Fresh, IDisposable
{
    public sealed record Hit(BaseFighter Victim, AtkBuff Packet, float Damage);

    protected readonly Node field;
    protected readonly Node layer;
    protected readonly List<Enemy> enemies = new();
    protected readonly List<Friend> heroes = new();
    protected readonly List<Hit> hits = new();
    protected Action<Hit>? onHit;

    protected WeaponsFixture()
    {
        Resources.ContentRoot = RepoContent.Root;
        GameBoot.AddBootNode();
        GameRandom.Seed(11);
        field = Layer("field");
        layer = Layer("secondLayer");
        GameManager.tarnGame = new TarnGame { sceneRoot = field, secondLayer = layer };
        var skills = SkillFactory.ins;
        skills.isAug39 = skills.isAug4 = skills.flameZone = skills.thunderX2 = skills.isAug33 = false;
        RynEvent.AddEventListener<ParamSender>(GameManager.ATTACK_TO_TARGET, BattleEvents.scope, Record);
    }

    public void Dispose()
    {
        var skills = SkillFactory.ins;
        skills.isAug39 = skills.isAug4 = skills.flameZone = skills.thunderX2 = skills.isAug33 = false;
        Scene.Reset();
        GameBoot.Reset();
    }

    private static Node Layer(string name)
    {
        var n = Scene.Root.AddChild(new Node(name));
        n.StretchToParent();
        return n;
    }

    private void Record(ParamSender p)
    {
        Assert.Equal(0, p.param2);
        var packet = (AtkBuff)p.param3!;
        var hit = new Hit((BaseFighter)p.param1!, packet, packet.damage);
        hits.Add(hit);
        onHit?.Invoke(hit);
    }

    protected Enemy AddEnemy(float x, float y, bool passable = true)
    {
        var e = field.AddChild(new Node("enemy")).AddComponent<Enemy>();
        e.Gid = GameManager.getGid();
        e.passable = passable;
        e.Node.AnchoredPosition = new Vector2(x, y);
        enemies.Add(e);
        return e;
    }

    protected Friend AddHero(float x, float y)
    {
        var f = field.AddChild(new Node("hero")).AddComponent<Friend>();
        f.Gid = GameManager.getGid();
        f.Node.AnchoredPosition = new Vector2(x, y);
        heroes.Add(f);
        return f;
    }

    /// <summary>What the battle controller does when a hit kills: the unit is dead and leaves the live list at once.</summary>
    protected void Kill(BaseFighter v)
    {
        v.isDie = true;
        if (v is Enemy e) enemies.Remove(e);
        if (v is Friend f) heroes.Remove(f);
    }

    protected T Hero<T>(int id, float x = 0, float y = 0) where T : WeaponBase =>
        Assert.IsAssignableFrom<T>(WeaponFactory.ins.create(id, layer, new Vector2(x, y), enemies));

    protected T Foe<T>(int id, float x = 0, float y = 0) where T : WeaponBase =>
        Assert.IsAssignableFrom<T>(WeaponFactory.ins.createE(id, layer, new Vector2(x, y), heroes));

    /// <summary>A plain packet; the damage-over-time kinds get 2 s ticking every 0.5 s, an attacker id and a weakening factor.</summary>
    protected static AtkBuff Packet(float damage, int type = 1) =>
        type == 1
            ? new AtkBuff(1, 1, 4, damage, 0, 0)
            : new AtkBuff(type, 1, 11, damage, 2000, 500) { fighterGid = 77, weakeningVenom = 0.8f };

    protected static readonly Vector2 Up = new(0, 1000);

    /// <summary>Steps frames until the weapon has ended; the number of frames it took.</summary>
    protected static int RunOut(WeaponBase w, int maxFrames = 600)
    {
        int frames = 0;
        while (!w.die && frames < maxFrames)
        {
            HeadlessHost.Step();
            frames++;
        }
        Assert.True(w.die, "the weapon never ended");
        return frames;
    }

    protected static int Idle(int key) => Pools._weaponsDic.TryGetValue(key, out var list) ? list.Count : 0;

    protected int HitsOn(BaseFighter v) => hits.Count(h => h.Victim == v);
}
