namespace Pairfire.Engine;

/// <summary>
/// The clock of the running game. Frame time is scaled by <see cref="timeScale"/>
/// (1 in play, 0.5 in slow motion, 0 when paused); waits and fixed steps follow scaled time.
/// The time scale belongs to the game, not to a screen, so it outlives a screen change.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed physics step, in seconds of scaled time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A long frame (a stall, a minimised window) counts as this much at most.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private float scale = 1f;

    /// <summary>Scaled length of the current frame; inside a fixed step (FixedUpdate and the trigger calls) the step's length.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>True while the fixed steps of a frame run.</summary>
    public bool inFixedTimeStep { get; internal set; }

    /// <summary>Real length of the current frame.</summary>
    public float unscaledDeltaTime { get; internal set; }

    public float fixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the current screen was loaded.</summary>
    public double sceneTime { get; internal set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double time { get; internal set; }

    /// <summary>Real seconds since the game started.</summary>
    public double unscaledTime { get; internal set; }

    public int frameCount { get; internal set; }

    /// <summary>Fixed steps run in the current frame.</summary>
    public int fixedStepsThisFrame { get; internal set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal double fixedAccumulator;
}
