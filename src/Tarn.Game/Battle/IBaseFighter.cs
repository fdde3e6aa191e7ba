using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>What every battlefield unit exposes to weapons and effects that only need to know who it is.</summary>
public interface IBaseFighter
{
    int Gid { get; set; }
    bool isDie { get; set; }
    Node rect { get; }
}
