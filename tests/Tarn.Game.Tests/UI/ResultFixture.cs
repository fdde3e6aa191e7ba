using System.Numerics;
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

    /// <summary>A tap on the node at <paramref name="path"/> under the screen.</summary>
    protected static void Click(BaseUI screen, string path) => Tap(screen.Node.Find(path)!);

    /// <summary>A press and a release on the node, a frame each, through the pointer.</summary>
    protected static void Tap(Node at) => Tap(at.WorldPosition);

    protected static void Tap(Vector2 at)
    {
        Pointer.Feed(at, true);
        Frames(1);
        Pointer.Feed(at, false);
        Frames(1);
    }

    protected static string TextOf(BaseUI screen, string path) => screen.Node.Find(path)!.GetComponent<Text>()!.text;

    protected static string SpriteOf(Node node, string path) => node.Find(path)!.GetComponent<Image>()!.sprite!.Name;
}
