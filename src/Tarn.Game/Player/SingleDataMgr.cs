using Tarn.Game.Config.Tables;

namespace Tarn.Game.Player;

/// <summary>
/// The holder of the player data, built on first use: the save data, then the artifacts with the gem
/// inventory, then the gems' battle effects. Each is built from its own fields only, so nothing
/// reaches <see cref="ins"/> while it is being built.
/// </summary>
public sealed class SingleDataMgr
{
    private static SingleDataMgr? _ins;
    private static bool _building;

    public static SingleDataMgr ins
    {
        get
        {
            if (_ins != null) return _ins;
            if (_building) throw new InvalidOperationException("SingleDataMgr.ins was reached while the player data was being built.");
            _building = true;
            try
            {
                _ins = new SingleDataMgr();
            }
            finally
            {
                _building = false;
            }
            return _ins;
        }
    }

    public readonly UserData userData;
    public readonly ArtifactData artifactData;
    public readonly GemData gemData;

    private SingleDataMgr()
    {
        userData = new UserData();
        // The hero and augment lookups filter by this object's level, not through ins.
        var user = userData;
        CastleLevel.Source = () => user.myLevel;
        userData.init();
        artifactData = new ArtifactData(userData);
        artifactData.init();
        gemData = new GemData(artifactData);
    }

    /// <summary>Forgets the player data (the store keeps it); the next use loads it again.</summary>
    public static void Reset()
    {
        _ins = null;
        _building = false;
    }
}
