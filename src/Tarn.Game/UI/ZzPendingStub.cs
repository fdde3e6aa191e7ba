namespace Tarn.Game.UI;
public sealed partial class ArtifactUI { public void showGemList() { } public void clearGemList() { } public void gemLockUpdate(Tarn.Game.Core.ParamSender p) { } }
public sealed partial class ArtifactDetialUI { public void updateSlotGem() { } public void clearSlotList() { } }
