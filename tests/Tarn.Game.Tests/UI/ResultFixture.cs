using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Player;
using Tarn.Game.Tests.Battle;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The real start-up with a battle on stage 1 whose waves bring nothing; the screens are reached by node names.</summary>
public abstract class ResultFixture : BattleFixture
{
    protected static UIManager Ui => UIManager.instance!;
    protected static UserData User => SingleDataMgr.ins.userData;

    protected ResultFixture() => StartEmptyBattle();

    /// <summary>Damage records as the heroes and augments would leave them, in arrival order.</summary>
    protected void Damage(params (int type, int id, float damage)[] records)
    {
        foreach (var (type, id, damage) in records) Game.damageCollectList.Add(new DamageCollectData(type, id, damage));
    }

    protected static T Screen<T>(UIType type) where T : BaseUI => (T)Ui.GetBaseUI(type)!;

    protected static void Click(BaseUI screen, string path)
    {
        screen.Node.Find(path)!.GetComponent<Button>()!.Click();
        Frames(1);
    }

    /// <summary>A press and a release on the node, a frame each, through the pointer.</summary>
    protected static void Tap(Node at)
    {
        Pointer.Feed(at.WorldPosition, true);
        Frames(1);
        Pointer.Feed(at.WorldPosition, false);
        Frames(1);
    }

    protected static string TextOf(BaseUI screen, string path) => screen.Node.Find(path)!.GetComponent<Text>()!.text;

    protected static string SpriteOf(Node node, string path) => node.Find(path)!.GetComponent<Image>()!.sprite!.Name;
}
