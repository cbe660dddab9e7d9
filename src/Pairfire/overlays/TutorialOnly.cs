using Pairfire.Records;

namespace Pairfire.Overlays;

/// <summary>
/// Marks an object that only the tutorial needs (its box, button, pointers and practice enemy):
/// when the tutorial is not due, the object is gone before anything on it is set up.
/// </summary>
public sealed class TutorialOnly : Component
{
    public override void Awake()
    {
        // A missing key (first launch) means the tutorial runs.
        if (Profile.Tutorial.LoadOrDefault(save)) return;
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
