using Pairfire.Engine;

namespace Pairfire.Desktop;

/// <summary>
/// Plays the game in the window in place of the mouse and the keyboard, for the whole-frame
/// benchmark: picks the first screen and the frame cap, feeds the input before each frame,
/// hears when the frame's update and drawing are done, and ends the loop.
/// </summary>
internal interface IDesktopDriver
{
    /// <summary>Frames a second the loop is held to; 0 runs it as fast as it goes. Read every frame.</summary>
    int FrameCap { get; }

    bool Done { get; }

    /// <summary>Once the game and its screens exist, before the first screen loads; the screen to load.</summary>
    int Started(Game game);

    /// <summary>Before the game's frame: sets the input for it.</summary>
    void BeforeFrame(Game game, float dt);

    /// <summary>The game's frame is done; the drawing begins.</summary>
    void Updated();

    /// <summary>Everything is drawn; the buffer swap (and the wait for the cap) comes next.</summary>
    void Drawn();

    /// <summary>The frame is over, swap and uploads included.</summary>
    void Ended();
}
