using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Battle;

/// <summary>
/// The battle controller: one instance for the whole run, made at start-up and kept in
/// <see cref="GameManager.tarnGame"/> for the frame driver, reused for every battle. It turns the
/// stage's waves into timed enemy groups, owns the living heroes, enemies and the wall, steps them,
/// answers target searches, applies attack packets, reacts to deaths, applies goods bought in battle
/// and decides the battle once. This file holds its state and the battle's start; the frame
/// (TarnGame.Frame.cs), spawning, search, events, augments, boosts and the end have files of their own.
/// </summary>
public sealed partial class TarnGame : IBattleStep
{
    /// <summary>The one controller, as the frame driver holds it; null before start-up.</summary>
    public static TarnGame? ins => GameManager.tarnGame as TarnGame;

    /// <summary>The wall unit stands this far above the wall's picture.</summary>
    public const int WallUnitAbove = 40;

    /// <summary>The battle layer heroes, enemies and the wall live in; positions are anchored positions in it.</summary>
    public Node? sceneRoot;
    /// <summary>Living heroes, in order of creation.</summary>
    public readonly List<Friend> friends = new();
    /// <summary>Living enemies, in order of creation.</summary>
    public readonly List<Enemy> enemys = new();
    /// <summary>The castle wall, or null between battles.</summary>
    public TowerWall? tower;
    /// <summary>Set once the battle is decided; stops <see cref="mUpdate"/>.</summary>
    public bool isGameOver;
    /// <summary>The battle's gold, spent in the battle HUD.</summary>
    public int ingameGold;
    /// <summary>Vertical position of the wall's picture in the battle layer; new heroes appear around it.</summary>
    public int wallY;
    /// <summary>Heroes bought in this battle, in order of purchase (written by the battle HUD).</summary>
    public readonly List<int> stageRoundFightCharIds = new();
    /// <summary>Augments bought in this battle (written by the battle HUD); null between battles.</summary>
    public List<int>? used_augment_list;
    /// <summary>The effects layer above the battle layer (sparks, bursts, banners).</summary>
    public Node? secondLayer;
    private readonly List<DamageCollectData> _damageCollectList = new();
    /// <summary>How many times the lich has summoned in this battle.</summary>
    public int lich_summon_cnt;
    /// <summary>The stage being played.</summary>
    public int stageLv;
    /// <summary>Waves not yet started, in stage order.</summary>
    public readonly List<WaveLoItem> waveItemList = new();
    public WaveLoItem? currWaveLoItem;
    /// <summary>Seconds of battle time, sped up by <see cref="enemyAccShowRate"/>; a wave's RespawnTime is measured on it.</summary>
    public float currWaveTimeline;
    /// <summary>Battle time at which the next wave starts; 0 when no wave is left to start.</summary>
    public int next_WaveTime;
    /// <summary>Seconds between two groups of the running wave.</summary>
    public float RespawnCoolTime;
    /// <summary>Seconds left until the next group.</summary>
    public float RespawnCoolTime_count;
    public bool hasNextWave;
    /// <summary>Scratch list the enemy factory fills.</summary>
    public readonly List<Enemy> temp_out = new();
    private BossWarning? _bosswarning;
    /// <summary>The battle HUD's display of the seconds to the next wave.</summary>
    public Action<float>? waveTimeHandler;
    /// <summary>Speed of the wave timeline and the spawn countdown: 10 % more for each hero collected at the top.</summary>
    public float enemyAccShowRate = 1;
    /// <summary>Accumulator of the 0.2-second step.</summary>
    public float m_tick;

    /// <summary>
    /// The damage of the battle, one running total per attacker (kind and table id), in the order of
    /// their last hits; kept after the battle for the result screen.
    /// </summary>
    public List<DamageCollectData> damageCollectList => _damageCollectList;

    /// <summary>The last boss banner shown, until the battle ends.</summary>
    public BossWarning? bosswarning => _bosswarning;

    /// <summary>Keeps the layers and the wall line of the battlefield and resets the battle state.</summary>
    public void init(Node sceneRoot, int wallY, Node secondLayer)
    {
        this.sceneRoot = sceneRoot;
        this.wallY = wallY;
        this.secondLayer = secondLayer;
        _resetParam();
    }

    /// <summary>Back to the state of a battle about to start; the hero factory and the augment registry start afresh too.</summary>
    public void _resetParam()
    {
        ingameGold = 0;
        stageRoundFightCharIds.Clear();
        _damageCollectList.Clear();
        isGameOver = false;
        lastResult = null;
        is_roll_log = is_stuns = isshowScarecrow = false;
        roll_log_counter = stuns_counter = scarecrow_counter = 0;
        waveTimeHandler = null;
        m_tick = 0;
        waveItemList.Clear();
        lich_summon_cnt = 0;
        currWaveLoItem = null;
        currWaveTimeline = 0;
        next_WaveTime = 0;
        RespawnCoolTime = RespawnCoolTime_count = 0;
        hasNextWave = false;
        enemyAccShowRate = 1;
        CharacterFactory.ins.clear();
        SkillFactory.ins.clear();
    }

    /// <summary>
    /// Starts a battle on <paramref name="stageLv"/>: the wall, the stage's waves, the first wave. Heroes
    /// come from purchases, enemies from the waves, both from the next frame on.
    /// </summary>
    public void startGame(int stageLv)
    {
        if (sceneRoot == null || secondLayer == null)
        {
            Log.Write("TarnGame.startGame: the battlefield has not been opened; no battle.");
            return;
        }
        _resetParam();
        used_augment_list = new List<int>();
        this.stageLv = stageLv;
        SingleDataMgr.ins.gemData.updateCurrEmbedGems();
        if (tower == null) buildWall(sceneRoot);
        GameManager.isGamePause = false;
        regEvent();
        readWaves(stageLv);
        startNextWave();
        BattleEvents.publish(GameManager.GAME_START);
    }

    private void buildWall(Node parent)
    {
        var node = LoaderManager.loadLocalRes<Template>(BattleResources.TowerWall)?.Instantiate(parent) ?? parent.AddChild(new Node("TowerWall"));
        node.AnchoredPosition = new System.Numerics.Vector2(0, wallY + WallUnitAbove);
        tower = node.GetComponent<TowerWall>() ?? node.AddComponent<TowerWall>();
        tower.init();
    }

    // The content check rejects stages without waves and waves naming no row; the game still plays
    // what it can of such data rather than stopping.
    private void readWaves(int stage)
    {
        var row = ConfigManager.getConfig<StageLo>().getDataById(stage);
        if (row == null || row.WaveId.Length == 0)
        {
            Log.Write($"TarnGame: stage {stage} has no waves; the battle is won at once.");
            return;
        }
        var waves = ConfigManager.getConfig<WaveLo>();
        foreach (var id in row.WaveId)
        {
            var wave = waves.getDataById(id);
            if (wave != null) waveItemList.Add(wave);
            else Log.Write($"TarnGame: stage {stage} names wave {id}, which has no row; skipped.");
        }
    }

    /// <summary>
    /// The next wave takes over: its group comes every RespawnCoolTime from when the running countdown
    /// ends (the countdown is not restarted). Nothing when no wave is left.
    /// </summary>
    public void startNextWave()
    {
        if (waveItemList.Count == 0) return;
        var wave = currWaveLoItem = waveItemList[0];
        waveItemList.RemoveAt(0);
        RespawnCoolTime = wave.RespawnCoolTime / 1000f;
        hasNextWave = waveItemList.Count > 0;
        next_WaveTime = hasNextWave ? waveItemList[0].RespawnTime : 0;
        if (wave.EnemyValue.Length < wave.EnemyId.Length)
            Log.Write($"TarnGame: wave {wave.Id} has {wave.EnemyValue.Length} counts for {wave.EnemyId.Length} enemies; those without a count do not come.");
    }

    /// <summary>Sets the battle HUD's display of the seconds to the next wave.</summary>
    public void listenNextWaveTime(Action<float> cb) => waveTimeHandler = cb;

    public List<Friend> getFriends() => friends;
    public List<Enemy> getEnemys() => enemys;
    public TowerWall? getTowerWall() => tower;
    public Node? getSceneRoot() => sceneRoot;
    public Node? getSecondLayer() => secondLayer;

    /// <summary>Adds battle gold and announces it.</summary>
    public void addInGameGold(int val)
    {
        ingameGold += val;
        BattleEvents.publish(GameManager.UPDATE_INGAME_GOLD);
    }

    /// <summary>Spends battle gold and announces it; more than there is changes nothing. Whether the gold was taken.</summary>
    public bool subGold(int val)
    {
        if (ingameGold < val) return false;
        ingameGold -= val;
        BattleEvents.publish(GameManager.UPDATE_INGAME_GOLD);
        return true;
    }

    public int getGold() => ingameGold;
}
