namespace Tarn.Game.Config.Tables;

/// <summary>An augment offered and bought during a battle; its effect is chosen by its id.</summary>
public sealed class AugmentLoItem : TableRow
{
    public bool Open;
    public int Type;
    public int OpenLevel;
    public int CharacterAbility;
    public int MasterLevel;
    public int[] Character = [];
    public int Price;
    public int[] AfterId = [];
    public int[] BeforeId = [];
    public int[] ImpossibleId = [];
    public int Value;
    public int ValueSub;
    public string DescId = "";
}

/// <summary>
/// The augments. Only open rows exist for the game: the first lookup keeps them in
/// <see cref="openList"/> and releases the raw rows, so a closed augment is never found.
/// </summary>
public sealed class AugmentLo : Table<AugmentLoItem>
{
    public List<AugmentLoItem>? openList;
    private List<AugmentLoItem>? _type_char0_list;

    public void init_openList()
    {
        if (openList != null) return;
        openList = data.FindAll(a => a.Open);
        data = new List<AugmentLoItem>();
    }

    public AugmentLoItem? getDataById(int id)
    {
        init_openList();
        // A plain walk: a predicate would capture the id and allocate on every augment the battle applies.
        foreach (var a in openList!)
            if (a.Id == id) return a;
        return null;
    }

    public List<AugmentLoItem> getList()
    {
        init_openList();
        return openList!;
    }

    /// <summary>
    /// The open augments of hero <paramref name="id"/>, in file order, once per occurrence of the hero
    /// in a row's <c>Character</c>; with <paramref name="ill"/> only those open at the castle level.
    /// </summary>
    public List<AugmentLoItem> getDataByRoleId(int id, bool ill)
    {
        init_openList();
        var level = ill ? CastleLevel.current : 0;
        var list = new List<AugmentLoItem>();
        foreach (var a in openList!)
        {
            if (ill && a.OpenLevel > level) continue;
            foreach (var c in a.Character)
            {
                if (c == id) list.Add(a);
            }
        }
        return list;
    }

    /// <summary>The hero's augments open at the castle level that need no other augment first.</summary>
    public List<AugmentLoItem> getNoBeforeId(int id) => getDataByRoleId(id, true).FindAll(a => a.BeforeId.Length == 0);

    /// <summary>
    /// The augments open to every battle (<c>Character</c> is exactly [0]) at the castle level of the
    /// first call; the list is kept for the rest of the run.
    /// </summary>
    public List<AugmentLoItem> getCommonAugments()
    {
        init_openList();
        if (_type_char0_list != null) return _type_char0_list;
        var level = CastleLevel.current;
        _type_char0_list = openList!.FindAll(a => a.OpenLevel <= level && a.Character is [0]);
        return _type_char0_list;
    }
}
