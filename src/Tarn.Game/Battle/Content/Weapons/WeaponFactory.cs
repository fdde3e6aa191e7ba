using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// Hands out weapons ready to be armed: from the weapon pool when one is idle under its key, else
/// made from its template; placed, reset and given its victims. Hero weapons are filed under their
/// id, enemy weapons under their id + <see cref="EnemyKeyOffset"/>, so the two never mix.
/// </summary>
public sealed class WeaponFactory
{
    public const int EnemyKeyOffset = 10000;

    private static WeaponFactory? _ins;

    public static WeaponFactory ins => _ins ??= new WeaponFactory();

    public static void Reset() => _ins = null;

    /// <summary>The template of hero weapon <paramref name="id"/>, or null when it has none.</summary>
    public static string? heroTemplate(int id) => id switch
    {
        4 => "Prefabs/skill/Skill4",
        5 => "Prefabs/skill/Skill5",
        6 => "Prefabs/skill/Skill6",
        7 => "Prefabs/skill/Skill7",
        8 => "Prefabs/skill/Skill8",
        9 => "Prefabs/skill/Skill9",
        11 => "Prefabs/skill/Skill11",
        109 => "Prefabs/skill/Skill109",
        1025 => "Prefabs/skill/SkillAug25",
        _ => null,
    };

    /// <summary>The template of enemy weapon <paramref name="id"/>, or null when it has none.</summary>
    public static string? enemyTemplate(int id) => id switch
    {
        5 => "Prefabs/skill/SkillE5",
        7 => "Prefabs/skill/SkillE7",
        9 => "Prefabs/skill/SkillE9",
        11 => "Prefabs/skill/SkillE11",
        12 => "Prefabs/skill/SkillE12",
        _ => null,
    };

    /// <summary>A hero weapon striking <paramref name="enemys"/>, under <paramref name="parent"/> at <paramref name="initPos"/>; null for an id without a weapon.</summary>
    public WeaponBase? create(int id, Node parent, Vector2 initPos, List<Enemy>? enemys)
    {
        var weapon = Take(id, heroTemplate(id), parent, initPos);
        weapon?.injectEnemy(enemys);
        return weapon;
    }

    /// <summary>An enemy weapon striking <paramref name="friends"/>; null for an id without a weapon.</summary>
    public WeaponBase? createE(int id, Node parent, Vector2 initPos, List<Friend>? friends)
    {
        var weapon = Take(id + EnemyKeyOffset, enemyTemplate(id), parent, initPos);
        weapon?.injectEnemy(friends);
        return weapon;
    }

    private static WeaponBase? Take(int key, string? templatePath, Node parent, Vector2 initPos)
    {
        var weapon = Pools.getWeapon(key);
        // A weapon that ended in the frame its battle was torn down went back to the pool and was
        // then destroyed with its layer; such a one is dropped.
        while (weapon != null && !weapon.IsAlive()) weapon = Pools.getWeapon(key);
        if (weapon == null)
        {
            var template = templatePath == null ? null : LoaderManager.loadLocalRes<Template>(templatePath);
            if (template == null) return null;
            weapon = Pools.Pick<WeaponBase>(template.Instantiate(null));
            if (weapon == null) return null;
        }
        weapon.Node.SetParent(parent);
        weapon.Node.AnchoredPosition = initPos;
        weapon._init0();
        return weapon;
    }
}
