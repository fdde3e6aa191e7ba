using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One hired hero's rebirth timer on the battle HUD: whenever its cooldown runs out, another of the
/// hero joins the field. Unassigned (<see cref="roleId"/> 0) it never runs.
/// </summary>
public sealed class ReburnCDItem : Component
{
    public const string ThumbPrefix = "ui2/characterthumbnail/Thumb_";

    public float cdtime;
    public float curr;
    public bool isStart;
    public int roleId;
    public Image? icon;
    public Image? img_progress;

    protected override void Awake()
    {
        icon ??= Node.Find("icon")?.GetComponent<Image>();
        img_progress ??= Node.Find("img_progress")?.GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        if (roleId == 0) icon?.Node.SetActive(false);
    }

    /// <summary>Seconds between two arrivals of hero <paramref name="id"/>: the row's cool time plus what its stats add.</summary>
    public static float CoolSeconds(CharacterLoItem row) => row.CoolTime / 1000f + CharacterFactory.ins.getFriendVo(row.Id, false).cdtime;

    /// <summary>Gives the timer hero <paramref name="id"/>, with its <see cref="CoolSeconds"/>.</summary>
    public void init(int id)
    {
        var row = ConfigManager.getConfig<CharacterLo>().getDataById(id);
        if (row == null) return;
        roleId = id;
        cdtime = CoolSeconds(row);
        curr = cdtime;
        if (icon == null) return;
        icon.sprite = LoaderManager.loadLocalRes<Sprite>(ThumbPrefix + row.StringId);
        icon.Node.SetActive(true);
    }

    public void start()
    {
        if (roleId != 0) isStart = true;
    }

    public void stop() => isStart = false;

    /// <summary>An augment changed the hero's respawn time by <paramref name="f"/>.</summary>
    public void updateCDTimeX(float f)
    {
        cdtime *= f;
        curr *= f;
    }

    protected override void Update()
    {
        if (!isStart) return;
        curr -= Time.deltaTime;
        if (curr <= 0)
        {
            curr = cdtime;
            BattleEvents.publish(GameManager.ROLE_CD_REBORN, new ParamSender(1, roleId));
        }
        if (img_progress != null) img_progress.fillAmount = cdtime > 0 ? curr / cdtime : 0;
    }

    public void clear()
    {
        isStart = false;
        roleId = 0;
    }
}
