using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>Owned heroes, hero pieces and the artifact materials.</summary>
public sealed partial class UserData
{
    /// <summary>The owned heroes in the order in which they were gained.</summary>
    public List<Struct1> enableRoles = new();
    /// <summary>Hero pieces by hero id.</summary>
    public readonly StoredCounts rolePiece = new(SaveKeys.RolePiece);
    /// <summary>Artifact materials (items 101 to 106) by item id.</summary>
    public readonly StoredCounts res6Dic = new(SaveKeys.Res6Dic);

    public bool hasRole(int id) => getRoleData(id) != null;

    /// <summary>The owned hero's live record, or null.</summary>
    public Struct1? getRoleData(int id)
    {
        // A plain walk: every hero the battle makes reads its level here, and a predicate would allocate.
        foreach (var r in enableRoles)
            if (r.id == id) return r;
        return null;
    }

    public List<int> getRoleIds() => enableRoles.ConvertAll(r => r.id);

    /// <summary>The owned hero's level; 1 for a hero not owned.</summary>
    public int getRoleLevel(int id) => getRoleData(id)?.lv ?? 1;

    /// <summary>One level up; the caller has paid. False for a hero not owned or already at the top.</summary>
    public bool roleLevelUp(int id)
    {
        var role = getRoleData(id);
        if (role == null || role.lv >= MAX_LV) return false;
        role.lv++;
        save();
        PlayerEvents.publishId(GameManager.ROLE_LEVEL_UP, id);
        return true;
    }

    /// <summary>Adds, at level 1, the heroes that the castle level has unlocked.</summary>
    public void updateOpenRole()
    {
        // The castle level comes from this object's own field: this runs while the player data is
        // still being built, before anything else can ask for it.
        var added = false;
        foreach (var id in ConfigManager.getConfig<CharacterLo>().getOpenLevelIds(myLevel))
        {
            if (hasRole(id)) continue;
            enableRoles.Add(new Struct1(id, 1));
            added = true;
        }
        if (added) save();
    }

    public void save() => DataManager.setArr(SaveKeys.EnableRoles, enableRoles.ConvertAll(r => r.id + "_" + r.lv).ToArray());

    private void LoadRoles()
    {
        enableRoles = new List<Struct1>();
        var heroes = ConfigManager.getConfig<CharacterLo>();
        var bad = 0;
        foreach (var element in DataManager.getArr<string>(SaveKeys.EnableRoles))
        {
            if (StoredText.TryInts(element, '_', 2, out var v) && heroes.getDataById(v[0]) != null
                && v[1] >= 1 && v[1] <= MAX_LV && !hasRole(v[0]))
                enableRoles.Add(new Struct1(v[0], v[1]));
            else
                bad++;
        }
        StoredText.LogBad(SaveKeys.EnableRoles, bad, "skipped");
    }

    /// <summary>
    /// A hero's attribute values at a level: each status type's base column of the hero row plus
    /// the increments of levels 1 to <paramref name="lv"/>.
    /// </summary>
    public Dictionary<int, float> getRoleAttrData(int id, int lv, CharacterLoItem lo)
    {
        var attrs = new Dictionary<int, float>();
        var types = ConfigManager.getConfig<StatusTypeLo>();
        foreach (var attr in lo.StatusType)
        {
            var row = types.getDataById(attr);
            if (row != null) attrs[attr] = getVal(row.Type, lo);
        }
        var steps = ConfigManager.getConfig<CharacterStatusLo>();
        for (var level = 1; level <= lv; level++)
        {
            var step = steps.getDataByCharacterId(id, level);
            if (step == null) continue;
            var n = Math.Min(step.StatusType.Length, step.StatusValue.Length);
            for (var i = 0; i < n; i++)
            {
                var attr = step.StatusType[i];
                if (attr == 0) continue;
                attrs[attr] = attrs.GetValueOrDefault(attr) + step.StatusValue[i];
            }
        }
        return attrs;
    }

    /// <summary>The hero row's column named <paramref name="key"/>; 0 for any other name.</summary>
    public float getVal(string? key, CharacterLoItem lo) => key switch
    {
        "Atk" => lo.Atk,
        "Hp" => lo.Hp,
        "AtkSpeed" => lo.AtkSpeed,
        "CoolTime" => lo.CoolTime,
        "DotAtk" => lo.DotAtk,
        "DotTime" => lo.DotTime,
        "DotTick" => lo.DotTick,
        "SkillValue" => lo.SkillValue,
        "Range" => lo.Range,
        "MoveSpeed" => lo.MoveSpeed,
        "ConditionValue" => lo.ConditionValue,
        _ => 0,
    };

    public void addRolePiece(int id, int val) => rolePiece.Add(id, val);
    public void subRolePiece(int id, int val) => rolePiece.Sub(id, val);
    public int getRolePiece(int id) => rolePiece.Get(id);
    public void saveRolePiece() => rolePiece.Save();

    public void addResX(int id, int val) => res6Dic.Add(id, val);
    public void subResX(int id, int val) => res6Dic.Sub(id, val);
    public int getResXnum(int id) => res6Dic.Get(id);
    public void saveResX() => res6Dic.Save();
}
