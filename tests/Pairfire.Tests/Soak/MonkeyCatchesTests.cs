using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Soak;

/// <summary>
/// The monkey is only worth its minutes if it sees a fault when there is one: on a small screen
/// with one button that does something wrong, it fails, naming its seed and the fault.
/// </summary>
public class MonkeyCatchesTests
{
    public static TheoryData<string, string> Faults() => new()
    {
        { "throws", "InvalidOperationException" },
        { "wrong type", "\"lootboxNum\" is saved as string, not int" },
        { "negative", "\"carbons\" is saved as -1" },
        { "freezes", "time stopped with nothing to press" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_monkey_fails_on_a_faulty_button_and_names_its_seed(string fault, string reported)
    {
        var errors = new List<Exception>();
        var host = new HeadlessHost(new MemorySaveStore(), seed: 5);
        host.Game.ErrorSink = errors.Add;
        host.Load(scene => FaultyScreen(scene, fault), index: 0);

        var monkey = new Monkey(host, errors, seed: 404);
        var e = Assert.Throws<Xunit.Sdk.FailException>(() => monkey.Play(120f));
        Assert.Contains("monkey seed 404", e.Message, StringComparison.Ordinal);
        Assert.Contains(reported, e.Message, StringComparison.Ordinal);
    }

    /// <summary>A screen of one big button whose press does the fault.</summary>
    private static void FaultyScreen(Scene scene, string fault)
    {
        scene.Create("Main Camera").AddComponent<Camera>();
        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject b = canvas.AddChild("Faulty");
        b.AddComponent<UiRect>().sizeDelta = new Vector2(300, 300);
        b.AddComponent<Image>();
        Button button = b.AddComponent<Button>();
        ISaveStore save = scene.Game.Services.Save;
        button.onClick = fault switch
        {
            "throws" => () => throw new InvalidOperationException("the button broke"),
            "wrong type" => () => save.SaveString(Profile.LootboxNum.Name, "3"),
            "negative" => () => Profile.Carbons.Save(save, -1),
            _ => () =>
            {
                scene.Game.Time.timeScale = 0f;
                b.SetActive(false);
            },
        };
    }
}
