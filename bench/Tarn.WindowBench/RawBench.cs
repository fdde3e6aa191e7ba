/*
 * Times a window drawn with one sprite batch, as a baseline frame rate. Run blocks in the game
 * loop until Draw sees the asked frame count and calls Exit, then hands back the collected times.
 * Update measures the gap since the previous Update and moves the sprites; Draw maps their places
 * to back-buffer pixels. The frame counter and clock advance only in Update, so Draw shows the
 * state Update just left.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Tarn.Engine;
using Tarn.Engine.MonoGame;

/// <summary>
/// The yardstick for the renderer: the same sprites, picture, motion, window size and frame count,
/// drawn with nothing but a plain sprite batch and no node tree.
/// </summary>
internal sealed class RawBench : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly int _frames;
    private readonly System.Numerics.Vector2[] _places;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private float _time;
    private int _frame;
    private long _lastTicks;

    public FrameTimes Times { get; } = new();

    private RawBench(int sprites, int frames)
    {
        _frames = frames;
        // Seed 1 matches the node-tree bench, which also draws its places first, so both start
        // from the same field.
        _places = BenchSprites.Places(sprites, new Random(1));
        // As the window host opens its window.
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        // Gives one Update per Draw, so the gap between Updates is a whole frame.
        IsFixedTimeStep = false;
    }

    public static FrameTimes Run(int sprites, int frames)
    {
        using var game = new RawBench(sprites, frames);
        game.Run();
        return game.Times;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _texture = new Texture2D(GraphicsDevice, BenchSprites.Side, BenchSprites.Side);
        _texture.SetData(BenchSprites.Pixels());
    }

    protected override void Update(GameTime gameTime)
    {
        long now = Stopwatch.GetTimestamp();
        _frame++;
        // With 600 frames, updates 61 to 600 give 540 figures; 60 or fewer leave Times empty.
        if (_frame > BenchSprites.Warmup && _lastTicks != 0) Times.Add(Stopwatch.GetElapsedTime(_lastTicks, now).TotalMilliseconds);
        _lastTicks = now;
        _time += (float)gameTime.ElapsedGameTime.TotalSeconds;
        // Moves add up from the last place: 0.5 down per frame is 300 units over 600 frames.
        for (int i = 0; i < _places.Length; i++) _places[i] = BenchSprites.Moved(_places[i], _time, i);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        var pp = GraphicsDevice.PresentationParameters;
        var box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, Scene.ReferenceSize);
        var toScreen = box.ReferenceToScreen;
        // At 540x960, 64 units cover 32 pixels, so box.Scale is 0.5 and this gives 64 * 0.5 / 32 =
        // 1.
        float scale = BenchSprites.Size * box.Scale / BenchSprites.Side;
        // In texture pixels: (16, 16) places and turns each sprite about its centre.
        var origin = new Vector2(BenchSprites.Side / 2f, BenchSprites.Side / 2f);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (int i = 0; i < _places.Length; i++)
        {
            var p = System.Numerics.Vector2.Transform(_places[i], toScreen);
            // Counter-clockwise with y up is counter-clockwise on screen too, which the batch calls negative.
            float radians = -BenchSprites.Rotation(_time, i) * MathF.PI / 180f;
            _batch.Draw(_texture, new Vector2(p.X, p.Y), null, Color.White, radians, origin, scale, SpriteEffects.None, 0);
        }
        _batch.End();
        base.Draw(gameTime);
        if (_frame >= _frames) Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _batch?.Dispose();
            _texture?.Dispose();
        }
        base.Dispose(disposing);
    }

}
