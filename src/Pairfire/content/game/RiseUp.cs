namespace Pairfire.Content;

/// <summary>Sweeps its object up the field at a steady speed (the last-chance bar).</summary>
public sealed class RiseUp : Component
{
    public float speed = 12f;

    public override void Update() => transform.position += new Vector3(0, speed * time.deltaTime, 0);
}
