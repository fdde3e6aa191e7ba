namespace Tarn.Game.Battle.Content.Weapons;

// Stand-in for the enemy's stun while the enemy behaviour is written on another branch. Once
// Enemy.setStuns exists, calls bind to it (an instance method wins over an extension) and this
// file goes.
internal static class EnemyStunsStub
{
    public static void setStuns(this Enemy enemy, float second) { }
}
