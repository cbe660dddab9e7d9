namespace Pairfire.Run;

/// <summary>Holds the equipped amino acid and its power for the run.</summary>
public sealed class AAManager : Component
{
    public int selectedAmino;
    public bool usedImm;
    public Template immortalBar = null!;
    public bool regen;
    public int randomInt;
    public GameManager manager = null!;
    public SceneObject? insProj;
    public WaitSeconds w3;
    public WaitSeconds quarter;
    public List<Item> aminos;

    public AAManager()
    {
        w3 = new WaitSeconds(3f);
        quarter = new WaitSeconds(0.25f);
        aminos = new List<Item>();
    }

    public override void Start()
    {
    }

    public override void FixedUpdate()
    {
    }

    public void Lucky()
    {
    }

    public void Immortal()
    {
    }

    public IEnumerator RegenCountCo()
    {
        yield break;
    }

    public IEnumerator LuckyCountCo()
    {
        yield break;
    }

    public IEnumerator SpinnerCo()
    {
        yield break;
    }
}
