using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a desktop window can do: open at the game's size with the game's window settings, clear
// one frame, and at the next frame (the first to poll input after something was shown) print the
// same line the game prints under its start probe, then close. The yardstick for the game's start.
//   xvfb-run -a dotnet run -c Release --project bench/Tarn.BareWindow
using var game = new BareWindow();
game.Run();
return 0;

internal sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private int _updates;

    public BareWindow()
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "bare window";
        Window.AllowUserResizing = true;
    }

    protected override void Update(GameTime gameTime)
    {
        _ = Microsoft.Xna.Framework.Input.Mouse.GetState();
        _ = Microsoft.Xna.Framework.Input.Keyboard.GetState();
        if (++_updates == 2)
        {
            Console.WriteLine("ready: first input frame 2");
            Console.Out.Flush();
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }
}
