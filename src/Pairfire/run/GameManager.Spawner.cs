using Pairfire.Enemies;

namespace Pairfire.Run;

/// <summary>The run controller's spawner and score: the score tick, enemies and obstacles, the corona's ticks.</summary>
public sealed partial class GameManager
{
    // The spawner's pause after each kind, kept so a busy run allocates nothing for it.
    private WaitSeconds?[] spawnPauses = Array.Empty<WaitSeconds?>();

    public IEnumerator ScoreCo()
    {
        stats.Begin();
        while (true)
        {
            yield return scoreWait;
            if (Equipped(AminoPower.FasterScore))
            {
                firstScore += multiplier;
                score = (int)MathF.Round(firstScore, MidpointRounding.ToEven);
                if (multiplier - 0.0025f >= 1f) multiplier -= 0.0025f;
            }
            else
            {
                score++;
            }
            scoreText.SetNumber(score);
        }
    }

    public IEnumerator EnemySpawnCo()
    {
        yield return spawnWait1;
        while (true)
        {
            if (score - oldScore >= 400) DifficultyStep();
            if (enemies.Count + shieldedEnemies.Count < maxEnemies)
            {
                EnemyKind kind = EnemyKind.BySlot[random.Range(0, maxNumber)].ToSpawn(kindsAlive);
                Template template = enemiesObjects[kind.slot];
                insEnemy = Instantiate(template, new Vector3(kind.EntryPoint(random), -spawnIncrement), OwnRotation(template));
                if (kind.entryPush != Vector2.Zero) insEnemy.GetComponent<Rigidbody2D>()?.AddForce(kind.entryPush);
                Enemy? spawned = insEnemy.GetComponentInChildren<Enemy>(true);
                // The shielded kinds come in behind their shields and file themselves.
                if (spawned is not null && !kind.shieldsItself) enemies.Add(spawned);
                randomEnemy = kind.slot;
                if (spawned is not null) spawned.zOffset = -spawnIncrement;
                spawnIncrement += 0.2f;
                if (spawnIncrement > 2f) spawnIncrement = 0f;
                if (spawnPauses.Length < enemyTimes.Count) Array.Resize(ref spawnPauses, enemyTimes.Count);
                yield return WaitSeconds.Kept(ref spawnPauses[kind.slot], enemyTimes[kind.slot]);
                yield return scoreWait;
            }
            else
            {
                yield return scoreWait;
            }
        }
    }

    private void DifficultyStep()
    {
        // The second step opens the draw to every kind.
        if (maxNumber < 2) maxNumber++;
        else if (maxNumber < EnemyKind.BySlot.Count) maxNumber = EnemyKind.BySlot.Count;
        if (maxEnemies <= 3) maxEnemies++;
        for (int i = 0; i < enemyTimes.Count; i++)
        {
            if (enemyTimes[i] - 0.25f > maxEnemyTimes[i]) enemyTimes[i] -= 0.25f;
            else enemyTimes[i] = maxEnemyTimes[i];
        }
        oldScore = score;
    }

    public IEnumerator ObsSpawnCo()
    {
        yield return obsWait;
        while (true)
        {
            randomNumber = random.Range(0, 30);
            Template warning, obstacle;
            if (randomNumber <= 13) (warning, obstacle) = (DmgObsWarn, DmgObs);
            else if (randomNumber <= 28) (warning, obstacle) = (HealObsWarn, HealObs);
            else (warning, obstacle) = (LootObsWarn, LootObs);

            randomPos = random.Range(-2.25f, 2.25f);
            insObs = Instantiate(warning, new Vector3(randomPos, 0f, -3f), OwnRotation(warning));
            yield return warnWait;
            Destroy(insObs);
            Instantiate(obstacle, new Vector3(randomPos, 5.45f, 0f), random.Range(0, 360));
            yield return obsWait;
        }
    }

    public IEnumerator CoronaCo()
    {
        Infection.For(this).corona = true;
        while (true)
        {
            yield return coronaWait;
            // A wreck takes no tick: each would destroy the ship again and start another end of
            // the run, whose last step stops time under the next run's screen.
            if (currentHP <= 0f) continue;
            // Immortality lets the tick pass harmlessly; the ship's look counts only those that hurt.
            bool felt = !immortal;
            HPManager(1f, null, this);
            if (felt) Infection.For(this).coronaTicks++;
        }
    }
}
