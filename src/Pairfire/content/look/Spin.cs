namespace Pairfire.Content.Look;

/// <summary>Turns its object steadily (loading indicators, markers); on real time when asked.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed = -240f;
    public bool realTime = true;

    public override void Update() =>
        transform.localRotation += speed * (realTime ? time.unscaledDeltaTime : time.deltaTime);
}
