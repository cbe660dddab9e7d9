using System.Numerics;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Steering;

/// <summary>
/// The run's test screen with the game's steering content on it (steering on the camera, touch
/// marker, pause menu, edge zones and warnings). Nothing spawns, the ship waits at its home
/// point, and energy neither recovers nor allows a boost unless a test gives some.
/// </summary>
internal sealed class SteeringField
{
    public const float Frame = RunFixture.Frame;

    public readonly RunFixture run;
    public ColliderOnTouch steering = null!;

    public SteeringField(int? amino = null, float energy = 0f, bool? tutorial = false, bool withTutorial = false, Pairfire.Records.KeyBindings? keys = null)
    {
        run = new RunFixture(new RunSave(tutorial: tutorial, amino: amino, keys: keys), configure: m =>
        {
            m.maxEnemies = 0;
            m.energyRecover = 0f;
            SceneObject camera = m.scene.FindByName("Main Camera")!;
            steering = SteeringContent.Build(m.scene, camera, m, m.scene.FindObjectOfType<Canvas>()!);
        }, withTutorial: withTutorial);
        Manager.start = false;
        Ship.position = new Vector3(GameManager.Home, 0f);
        Manager.currentEnergy = energy;
    }

    public HeadlessHost Host => run.Host;
    public GameManager Manager => run.Manager;
    public Transform Ship => Manager.ship;
    public Rigidbody2D Body => Manager.rig!;
    public float VelocityX => Body.velocity.X;
    public GameTime Time => Host.Game.Time;
    public bool Paused => steering.pauseMenu.activeSelf && Time.timeScale == 0f;

    public Outside Zone(bool left) => Host.Scene.FindObjectsOfType<Outside>().Single(z => z.left == left);

    /// <summary>The steering velocity of one frame of the fixture, towards +1 (right) or -1 (left).</summary>
    public float SteerVelocity(float side) => side * steering.speed * Time.deltaTime;

    /// <summary>Puts the finger on a world point (or moves it there) and runs frames.</summary>
    public void Hold(float x, float y, int frames = 1)
    {
        Host.TouchWorld(new Vector2(x, y));
        run.Step(frames);
    }

    public void Lift(int frames = 1)
    {
        Host.TouchUp();
        run.Step(frames);
    }

    /// <summary>A tap: two frames down, one up.</summary>
    public void Tap(float x, float y)
    {
        Hold(x, y, 2);
        Lift();
    }

    /// <summary>Puts the ship at a point and runs frames until a physics step has seen it there.</summary>
    public void PlaceShip(float x)
    {
        Ship.position = new Vector3(x, GameManager.Home.Y, 0f);
        for (int i = 0; i < 10; i++)
        {
            run.Step();
            if (Time.fixedStepsThisFrame > 0) return;
        }
        throw new InvalidOperationException("No physics step ran: the game is paused.");
    }
}
