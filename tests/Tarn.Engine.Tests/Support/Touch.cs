using System.Numerics;

namespace Tarn.Engine.Tests;

/// <summary>Drives the pointer a frame at a time, as the window backend does.</summary>
public static class Touch
{
    public static void Down(float x, float y) => Frame(new Vector2(x, y), true);
    public static void Move(float x, float y) => Frame(new Vector2(x, y), true);
    public static void Up(float x, float y) => Frame(new Vector2(x, y), false);

    public static void Tap(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    private static void Frame(Vector2 at, bool down)
    {
        Pointer.Feed(at, down);
        HeadlessHost.Step();
    }
}
