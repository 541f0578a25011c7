using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Bench;

/// <summary>An offscreen MonoGame window whose only job is to give the bench a graphics device.</summary>
internal sealed class BenchGame : Game
{
    private readonly Action<BenchGame> run;

    public BenchGame(Action<BenchGame> run)
    {
        this.run = run;
        Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1920,
            PreferredBackBufferHeight = 1080,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public GraphicsDeviceManager Graphics { get; }

    public Exception? Failure { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        try
        {
            run(this);
        }
        catch (Exception e)
        {
            Failure = e;
        }
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
    }

    /// <summary>Shows the frame and waits until the GPU has finished it (reading a pixel back forces that).</summary>
    public void PresentAndWait(Color[] pixel)
    {
        GraphicsDevice.Present();
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), pixel, 0, 1);
    }
}
