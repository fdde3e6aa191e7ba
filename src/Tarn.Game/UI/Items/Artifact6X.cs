using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One artifact badge of the artifact panel: its emblem, its level and a dot per gem slot, drawn
/// closed (a thin bar), open and empty, or holding a gem in the colour of the gem's grade.
/// </summary>
public sealed class Artifact6X : Component
{
    public const string IconName = "img_icon", LevelName = "lab_lv", DotName = "dot";
    public const string ClosedSprite = "ui2/ww_lw_hx", EmptySprite = "ui2/artifact_gem_slot", GemSprite = "ui2/artifact_gem";
    public const float ClosedHeight = 8, OpenHeight = 32;

    public int id;

    public void setId(int artifactId)
    {
        id = artifactId;
        updateView();
    }

    public void updateView()
    {
        if (Node.Find(IconName)?.GetComponent<Image>() is { } icon)
            icon.sprite = LoaderManager.loadLocalRes<Sprite>(GemSprites.emblem(id));
        var artifacts = SingleDataMgr.ins.artifactData;
        BaseUI.setText(Node, LevelName, "Lv." + artifacts.getArtifactLevel(id));
        var slots = artifacts.getArtifactX(id)?.slots;
        var gems = ConfigManager.getConfig<GemLo>();
        for (int i = 0; i < ArtifactStruct.SlotCount; i++)
        {
            var dot = Node.Find(DotName + (i + 1));
            if (dot?.GetComponent<Image>() is not { } img) continue;
            var entry = slots?[i] ?? -1;
            var (sprite, height, colour) = entry switch
            {
                -1 => (ClosedSprite, ClosedHeight, Color.White),
                0 => (EmptySprite, OpenHeight, Color.White),
                _ => (GemSprite, OpenHeight, ArtifactData.getGradeColor(gems.getDataById(entry)?.Grade ?? 0)),
            };
            img.sprite = LoaderManager.loadLocalRes<Sprite>(sprite);
            img.color = colour;
            dot.SizeDelta = new Vector2(dot.SizeDelta.X, height);
        }
    }
}
