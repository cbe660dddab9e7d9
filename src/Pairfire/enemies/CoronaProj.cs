namespace Pairfire.Enemies;

/// <summary>The corona's shot: its hit starts the run controller's lasting corona damage.</summary>
public sealed class CoronaProj : ShipShot
{
    protected override void Strike() => manager!.StartSequence("CoronaCo");

    public override IEnumerator DestroyCo()
    {
        yield return effectWait;
        Destroy(ins);
        Destroy(gameObject);
    }
}
