using Pairfire.Records;

namespace Pairfire.Run;

/// <summary>
/// Holds the equipped amino acid for the run, applies the powers that change the ship's
/// capacities, and runs the powers that need timers of their own (regeneration, the lucky
/// shot, the spinner's shorter recovery, the last chance). The other powers are single checks
/// of <see cref="selectedAmino"/> in the run controller and the steering.
/// </summary>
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

    /// <summary>Where the last-chance bar is put.</summary>
    public static readonly Vector3 BarPosition = new(0f, -5.19f, 0f);

    /// <summary>The spinner's factor on the recovery pause.</summary>
    public const float SpinnerRecovery = 0.25f;

    // The spinner has shortened the recovery pause (and a strip must lengthen it again).
    private bool spinnerApplied;

    // The bar now out, if any: while it looks for its kill the wreck is not destroyed again.
    private SceneObject? insBar;

    /// <summary>The ship is down and the last-chance bar is still looking for its kill.</summary>
    public bool lastChancePending => insBar.Exists() && !insBar!.removalPending && manager.currentHP <= 0f;

    public AAManager()
    {
        w3 = new WaitSeconds(3f);
        quarter = new WaitSeconds(0.25f);
        aminos = new List<Item>();
    }

    public override void Start()
    {
        selectedAmino = 0;
        manager = FindObjectOfType<GameManager>()
            ?? throw new InvalidOperationException("The amino manager needs a run controller on the screen.");

        if (Profile.UnlockedLists.Has(save))
        {
            aminos = Profile.UnlockedLists.Load(save)[ItemCategory.Amino];
            foreach (Item item in aminos)
                if (item.selected) selectedAmino = item.aminoNumber;
        }

        if (AminoPower.ByCode(selectedAmino) is AminoPower power)
        {
            if (power.healthFactor != 1f) ScaleHealth(power.healthFactor);
            if (power.energyDigit is not null) ScaleEnergy(power.energyFactor, power.energyDigit);
        }
        if (Has(AminoPower.Spinner)) StartSequence(SpinnerCo(), nameof(SpinnerCo));
    }

    /// <summary>
    /// A virus has taken the amino away for the rest of the run. What the power had changed
    /// outside the checks of <see cref="selectedAmino"/> is undone with it: the spinner's short
    /// recovery, and the slow motion of an edge zone the ship is in.
    /// </summary>
    public void Strip()
    {
        bool spinner = Has(AminoPower.Spinner);
        selectedAmino = 0;
        if (spinner && spinnerApplied)
        {
            manager.recovery /= SpinnerRecovery;
            spinnerApplied = false;
        }
        foreach (Outside zone in scene.FindObjectsOfType<Outside>()) zone.EndSlowMotion();
    }

    /// <summary>Whether the power is equipped now (a virus infection takes it away).</summary>
    public bool Has(AminoPower power) => selectedAmino == power.code;

    private void ScaleHealth(float factor)
    {
        manager.totalHP *= factor;
        manager.currentHP = manager.totalHP;
    }

    private void ScaleEnergy(float factor, string digit)
    {
        manager.totalEnergy *= factor;
        manager.energyText.text = digit;
        manager.currentEnergy = manager.totalEnergy;
    }

    public override void FixedUpdate()
    {
        if (regen && Has(AminoPower.Regeneration)) manager.HPManager(-1f / 3f, null);
    }

    /// <summary>After a right letter: one chance in four of an extra shot a moment later.</summary>
    public void Lucky()
    {
        randomInt = random.Range(0, 4);
        if (randomInt == 0) StartSequence(LuckyCountCo(), nameof(LuckyCountCo));
    }

    /// <summary>The last chance: the immortality bar instead of the end of the run, once a run.</summary>
    public void Immortal()
    {
        insBar = Instantiate(immortalBar, BarPosition, immortalBar.Prototype.transform.localRotation);
        usedImm = true;
    }

    /// <summary>Regeneration pauses, and comes back three seconds after the last hit or right letter.</summary>
    public IEnumerator RegenCountCo()
    {
        regen = false;
        yield return w3;
        regen = true;
    }

    public IEnumerator LuckyCountCo()
    {
        yield return quarter;
        // A virus that stripped the amino meanwhile takes the pending shot with it.
        if (!Has(AminoPower.LuckyShot)) yield break;
        manager.gunSound.Play();
        // Whatever the run controller aims at now: the first target may be gone already.
        insProj = manager.Fire(manager.target.Exists() ? manager.target : null);
    }

    /// <summary>Shortens the recovery pause once the run controller has set it from the gun.</summary>
    public IEnumerator SpinnerCo()
    {
        yield return WaitEndOfFrame.Instance;
        if (!Has(AminoPower.Spinner)) yield break;
        manager.recovery *= SpinnerRecovery;
        spinnerApplied = true;
    }
}
