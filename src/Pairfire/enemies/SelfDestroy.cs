namespace Pairfire.Enemies;

/// <summary>Removes its object a set time after it was created (effects, leftovers).</summary>
public sealed class SelfDestroy : Component
{
    /// <summary>Seconds from creation to removal.</summary>
    public new float time;

    public override void Start() => StartSequence(DestroyCo());

    private IEnumerator DestroyCo()
    {
        yield return new WaitSeconds(time);
        Destroy(gameObject);
    }
}
