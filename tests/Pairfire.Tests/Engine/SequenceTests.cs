using System.Collections;
using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

public class SequenceTests
{
    private sealed class Scorer : Component
    {
        public int score;

        private IEnumerator ScoreCo()
        {
            while (true)
            {
                score++;
                yield return null;
            }
        }
    }

    private sealed class Director : Component
    {
        public Scorer? scorer;
        public Sequence? scoreCo;

        public override void Start() => scoreCo = scorer!.StartSequence("ScoreCo");
    }

    [Fact]
    public void A_sequence_started_by_name_on_another_component_runs_at_once_and_stops_by_its_handle()
    {
        Scorer? scorer = null;
        Director? director = null;
        var host = Hosts.With(s =>
        {
            scorer = s.Create("run").AddComponent<Scorer>();
            director = s.Create("director").AddComponent<Director>();
            director.scorer = scorer;
        });

        host.Step();
        Assert.Equal(1, scorer!.score); // up to its first wait within the start call
        host.Steps(3);
        Assert.Equal(4, scorer.score);

        director!.StopSequence(director.scoreCo);
        host.Steps(3);

        Assert.Equal(4, scorer.score);
        Assert.False(director.scoreCo!.running);
        Assert.Same(scorer, director.scoreCo.owner);
        Assert.Throws<MissingMethodException>(() => scorer.StartSequence("NoSuchCo"));
    }

    public enum Ending { RemoveOwner, RemoveParent, HideOwner, HideParent }

    [Theory]
    [InlineData(Ending.RemoveOwner, 4)]
    [InlineData(Ending.RemoveParent, 4)]
    [InlineData(Ending.HideOwner, 3)]
    [InlineData(Ending.HideParent, 3)]
    public void A_sequence_ends_with_its_owners_object_and_does_not_come_back(Ending ending, int lastTick)
    {
        Counter? counter = null;
        SceneObject? parent = null;
        var host = Hosts.With(s =>
        {
            parent = s.Create("parent");
            counter = parent.AddChild("owner").AddComponent<Counter>();
        });
        host.Steps(3);
        Assert.Equal(3, counter!.ticks);

        SceneObject target = ending is Ending.RemoveOwner or Ending.HideOwner ? counter.gameObject : parent!;
        if (ending is Ending.RemoveOwner or Ending.RemoveParent) host.Scene.Destroy(target);
        else target.SetActive(false);
        host.Steps(3);
        if (ending is Ending.HideOwner or Ending.HideParent) target.SetActive(true);
        host.Steps(3);

        Assert.False(counter.handle!.running);
        // Hiding ends it at once; a removal at the end of the next frame, after that frame's resume.
        Assert.Equal(lastTick, counter.ticks);
        Assert.Equal(0, host.Scene.Sequences.Count);
    }
}
