using Pairfire.Enemies;
using Pairfire.Weapons;

namespace Pairfire.Run;

/// <summary>The run controller's letters: the four buttons, the shot a right one fires, the button states and the ship's destruction.</summary>
public sealed partial class GameManager
{
    public void A() => Letter(CodeA);

    public void U() => Letter(CodeU);

    public void G() => Letter(CodeG);

    public void C() => Letter(CodeC);

    private void Letter(int code)
    {
        // No target, or every letter struck and the shot still flying: nothing to answer.
        if (!hasTarget || target!.letterChain.Count == 0) return;
        if (target.letterChain[0] == code)
        {
            stats.Right();
            Attack();
            return;
        }
        if (InTargetGrace) return;
        stats.Wrong();
        // The tutorial's practice never ends the run: there a devilish gun jams like any other.
        if (!proj.Read<Projectile>().devilish || tutorial)
        {
            StartSequence((recoveries ??= new(() => new RecoveryCo(this))).Next(), nameof(RecoveryCo));
            return;
        }
        able = false;
        errorSound.Play();
        DestroyShip(fromFirstStep: false);
    }

    public void Attack()
    {
        if (!hasTarget || target!.letterChain.Count == 0) return;
        gunSound.pitch = random.Range(0.8f, 1.1f);
        gunSound.Play();
        Fire(target);

        target.letterChain.RemoveAt(0);
        if (target.letterChain.Count == 0) DimLetters();
        if (target.insSubLet.Count > 0)
        {
            Destroy(target.insSubLet[0]);
            target.insSubLet.RemoveAt(0);
        }

        if (Equipped(AminoPower.LuckyShot))
        {
            aminos!.Lucky();
        }
        else if (Equipped(AminoPower.Regeneration))
        {
            StopSequence(regenCo);
            regenCo = aminos!.StartSequence("RegenCountCo");
        }
        else if (Equipped(AminoPower.Reshuffle))
        {
            Reshuffle(target);
        }
        else if (Equipped(AminoPower.Spinner))
        {
            NextTarget();
        }
    }

    private void Reshuffle(Enemy enemy)
    {
        int n = enemy.letterChain.Count;
        for (int i = 0; i < n && i < enemy.insSubLet.Count; i++) Destroy(enemy.insSubLet[i]);
        enemy.letterChain.Clear();
        enemy.insSubLet.Clear();
        enemy.RandomLetterGenerator(n);
    }

    private void NextTarget()
    {
        if (enemies.Count == 0) return;
        int place = enemies.IndexOf(target!);
        if (place >= 0) numberInEnemies = place;
        int next = numberInEnemies + 1;
        SetTarget(next >= 0 && next < enemies.Count ? enemies[next] : enemies[0]);
        // No grace here: the player chose the amino that moves the gun on after every right
        // letter, and a grace after each would forgive almost every miss.
    }


    /// <summary>Fires one shot of the equipped gun from the muzzle at a target (or none).</summary>
    public SceneObject Fire(Enemy? shotTarget)
    {
        insProj = Instantiate(proj, spawn.position, gun.rotation);
        Projectile? shot = insProj.GetComponent<Projectile>();
        if (shot is not null) shot.target = shotTarget;
        insProj.transform.SetParent(spawn);
        insProj.transform.localPosition = new Vector3(0f, shot?.offset ?? 0f, 0f);
        insProj.transform.DetachFromParent();
        return insProj;
    }

    /// <summary>Dims the four letter buttons and disables them (enemies and shields use it too).</summary>
    public void DimLetters() => SetLetters(0.4f, false);

    /// <summary>Lights the four letter buttons and enables them again.</summary>
    public void LightLetters() => SetLetters(1f, true);

    private void SetLetters(float alpha, bool on)
    {
        Transform row = letters.transform;
        for (int i = 0; i < row.childCount; i++)
        {
            letterChild = row.GetChild(i);
            Text? label = letterChild.gameObject.GetComponentInChildren<Text>();
            if (label is not null)
            {
                color = label.color;
                color.a = alpha;
                label.color = color;
            }
            Button? button = letterChild.gameObject.GetComponent<Button>();
            if (button is not null) button.enabled = on;
        }
    }

    /// <summary>Destroys the ship: from the first step when health ran out, from the second for a devilish miss.</summary>
    public void DestroyShip(bool fromFirstStep = true) => DestroyShip(fromFirstStep, lastChance: true);

    /// <summary>The player ends the run from the pause panel: it ends as a lost ship does, and
    /// no last chance brings back a ship the player chose to give up.</summary>
    public void EndRun()
    {
        if (!able || currentHP <= 0f) return;
        DestroyShip(fromFirstStep: true, lastChance: false);
    }

    private void DestroyShip(bool fromFirstStep, bool lastChance)
    {
        if (fromFirstStep) able = false;
        currentHP = 0f;
        DimLetters();
        Collider2D? hull = ship.gameObject.GetComponentInChildren<Collider2D>();
        if (hull is not null) hull.enabled = false;
        insDeath = Instantiate(deathPar, ship.position, OwnRotation(deathPar));
        insDeath.transform.localScale = new Vector3(4f, 4f, 1f);
        ShipPlace(3).gameObject.SetActive(true);
        if (lastChance && Equipped(AminoPower.LastChance) && !aminos!.usedImm) aminos.Immortal();
        else StartSequence(DeathCo(), nameof(DeathCo));
    }
}
