using System.Collections.Immutable;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The thunder mage's beam: its child "hitArea" grows from the mage along the node's up axis to its
/// full length in a fifth of a second, flickers between three frames, and every enemy it covers
/// during its life takes one copy of the packet.
/// </summary>
public sealed class Weapon9 : StrikingWeapon
{
    public const float Width = 150, WideWidth = 300, MaxLength = 1600, GrowthPerSecond = 8000;
    public static readonly ImmutableArray<string> Frames = ["ui2/td1", "ui2/td2", "ui2/td4"];

    public float width;
    public float length;

    private Node? _hitArea;
    private Image? _image;
    private readonly Sprite?[] _frames = new Sprite?[Frames.Length];

    public Weapon9() => type = 9;

    /// <summary>Arms the beam at a fixed rotation of <paramref name="angle"/> degrees instead of at a unit.</summary>
    public void init2(float angle, AtkBuff buff)
    {
        this.buff = buff;
        Node.LocalRotation = angle;
        die = false;
    }

    public override void mUpdate()
    {
        if (length < MaxLength)
        {
            length += Time.deltaTime * GrowthPerSecond;
            Resize();
        }
        if (_image != null) _image.sprite = _frames[GameRandom.Range(0, _frames.Length)];
        if (_hitArea != null)
        {
            noteInside(Area.Of(_hitArea));
            hitNotedOnce();
        }
        countLife();
    }

    protected override void OnEnable()
    {
        _hitArea = Node.Find("hitArea");
        _image = _hitArea?.GetComponent<Image>();
        width = SkillFactory.ins.thunderX2 ? WideWidth : Width;
        length = 0;
        Resize();
        for (int i = 0; i < Frames.Length; i++) _frames[i] = GameUtils.cloneASprite(Frames[i]);
    }

    public override void clear()
    {
        base.clear();
        _hitArea = null;
        _image = null;
        Array.Clear(_frames);
    }

    private void Resize()
    {
        if (_hitArea != null) _hitArea.SizeDelta = new System.Numerics.Vector2(width, length);
    }
}
