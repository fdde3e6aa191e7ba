/*
 * Builds and removes the pictures of a hero's guards as children of the hero's node. The fields
 * img_pc, img_footsnow and iceCrystalsProtection record what is showing: an add method builds only
 * what is null, and its clear method destroys and nulls it. init shows the ice guard in preference
 * to the cover, hurt drops the cover with its last charge, and clear removes both before pooling.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>The pictures of a hero's guards: the protective cover, and the ice guard (a patch under the feet and drifting crystals).</summary>
public partial class Friend
{
    public const string ProtectCoverImage = "ui2/protecCover";
    public const string FootSnowImage = "ui2/snow";
    public const string IceGuardTemplate = "Prefabs/IceCrystalsProtection";

    private static readonly Color CoverTint = new(0.6f, 0.949f, 1, 0.729f);
    private static readonly Vector2 FootSnowSize = new(115, 57);
    private static readonly Vector2 FootSnowAt = new(0, -21);

    public void addProcectionCover()
    {
        if (img_pc != null) return;
        img_pc = AddImage("pc", ProtectCoverImage, CoverTint);
        img_pc.SetNativeSize();
    }

    public void clearProtectionCover()
    {
        img_pc?.Node.Destroy();
        // Without this null, a hero reused from the pool would count the destroyed cover as
        // showing and get no new one.
        img_pc = null;
    }

    public void addIceCrystalsProtection()
    {
        if (img_footsnow == null)
        {
            img_footsnow = AddImage("snow", FootSnowImage, Color.White.WithAlpha(0.5f));
            img_footsnow.Node.SizeDelta = FootSnowSize;
            img_footsnow.Node.AnchoredPosition = FootSnowAt;
            // Under the hero's feet: drawn before the skeleton.
            if (entity != null) img_footsnow.Node.SetSiblingIndex(entity.SiblingIndex);
        }
        // Checked apart from the snow, so after a failed template load a later call retries the
        // crystals without adding a second patch.
        if (iceCrystalsProtection == null)
        {
            iceCrystalsProtection = LoaderManager.loadLocalRes<Template>(IceGuardTemplate)?.Instantiate(Node);
            if (iceCrystalsProtection != null) iceCrystalsProtection.AnchoredPosition = Vector2.Zero;
        }
    }

    public void clearIceCrystalsProtection()
    {
        img_footsnow?.Node.Destroy();
        img_footsnow = null;
        iceCrystalsProtection?.Destroy();
        iceCrystalsProtection = null;
    }

    private Image AddImage(string name, string sprite, Color color)
    {
        var node = new Node(name);
        node.SetParent(Node);
        var image = node.AddComponent<Image>();
        image.sprite = LoaderManager.loadLocalRes<Sprite>(sprite);
        image.color = color;
        // Keeps the picture from catching pointer input.
        image.raycastTarget = false;
        return image;
    }
}
