using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

public sealed partial class ArtifactDetialUI
{
    public const string SlotName = PanelName + "/GemEmbedItem";

    public readonly List<GemEmbedItem> slots = new();

    /// <summary>Draws the five slots afresh: closed below their opening level, open, or holding a gem whose panel a tap opens.</summary>
    public void updateSlotGem()
    {
        clearSlotList();
        var artifacts = SingleDataMgr.ins.artifactData;
        var entries = artifacts.getArtifactX(id)?.slots;
        for (int i = 0; i < ArtifactStruct.SlotCount; i++)
        {
            if (Node.Find(SlotName + (i + 1))?.GetComponent<GemEmbedItem>() is not { } slot) continue;
            slot.setData(id, artifacts.openLvs[i], level, entries?[i] ?? -1);
            slots.Add(slot);
        }
    }

    public void clearSlotList()
    {
        foreach (var slot in slots) slot.clear();
        slots.Clear();
    }
}
