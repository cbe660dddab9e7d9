namespace Pairfire.Overlays;

/// <summary>The end-of-run screen.</summary>
public sealed class DeathManager : Component
{
    public Image? hScoreUI;
    public Image? scoreUI;
    public Picture? hSIcon;
    public SceneObject?[] toDestroyLoad = new SceneObject?[4];
    public SceneObject? loading;
    public Text? scoreTxt;
    public Text? highscoreTxt;
    public GameManager? manager;
    public AssignmentManager? assignment;
    public Warning? warn;

    /// <summary>Plays the game screen again.</summary>
    public void Retry() => Load(2);

    /// <summary>Goes back to the main menu.</summary>
    public void Back() => Load(1);

    private void Load(int sceneIndex)
    {
        _ = sceneIndex;
    }
}
