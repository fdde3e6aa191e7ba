namespace Tarn.Game.UI;

/// <summary>A <see cref="Button1"/> without the press sound, for buttons that play their own.</summary>
public class Button3 : Button1
{
    protected override void xxx() { }
}
