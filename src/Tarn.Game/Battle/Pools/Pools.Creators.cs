using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>Plain creators of the battle's zone effects: a new node each call, never pooled, placed under the parent at its own local position.</summary>
public static partial class Pools
{
    public static Template? ref_jueduilindu;
    public static Template? ref_zhengjianzhengyi;

    public static jueduilindu? get_jueduilindu(Node parent) =>
        Create<jueduilindu>(ref_jueduilindu ??= LoaderManager.loadLocalRes<Template>("spineAni/jueduilindu"), parent);

    public static zhengjianzhengyi? get_zhengjianzhengyi(Node parent) =>
        Create<zhengjianzhengyi>(ref_zhengjianzhengyi ??= LoaderManager.loadLocalRes<Template>("spineAni/zhengjianzhengyi"), parent);

    /// <summary>A new node from the template under the parent, handed out as its component.</summary>
    internal static T? Create<T>(Template? template, Node? parent) where T : Component =>
        template == null ? null : Pick<T>(template.Instantiate(parent));
}
