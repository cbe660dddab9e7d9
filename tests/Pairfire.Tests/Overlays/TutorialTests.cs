/*
 * Checks that a Tutorial component outlives the first frame only while the saved flag says it is
 * due: with no flag or with true it stays, with false both the component and its object are gone.
 * A HeadlessHost loads a small scene on a prepared MemorySaveStore and runs one step.
 */
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Overlays;

public class TutorialTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_tutorial_stays_only_while_it_is_due(bool? saved, bool stays)
    {
        var store = new MemorySaveStore();
        Profile.LanguageIndex.Save(store, 0);
        // The null case leaves the key unsaved, so the run falls back on its default.
        if (saved is bool b) Profile.Tutorial.Save(store, b);
        var host = new HeadlessHost(store);
        Tutorial? found = null;
        host.Load(s =>
        {
            s.Create("tutorial").AddComponent<Tutorial>();
            // Whatever starts with the run looks for the tutorial in its own start.
            s.Create("finder").Add(new Finder(() => found = s.FindObjectOfType<Tutorial>()));
        });
        host.Step();

        Assert.Equal(stays, found is not null);
        Assert.Equal(stays, host.Scene.FindByName("tutorial") is not null);
    }

    private sealed class Finder(Action find) : Component
    {
        public override void Start() => find();
    }
}
