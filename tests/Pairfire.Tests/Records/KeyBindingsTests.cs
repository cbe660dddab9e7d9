using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

/// <summary>The player's own keys: what they start as, what can be given, and what an old or a
/// hand-edited save comes back as.</summary>
public sealed class KeyBindingsTests
{
    [Fact]
    public void A_save_without_keys_gives_the_typed_letters_the_arrows_tab_and_p()
    {
        KeyBindings b = KeyBindings.Load(new MemorySaveStore());
        foreach (KeyAction letter in new[] { KeyAction.A, KeyAction.U, KeyAction.G, KeyAction.C })
            Assert.Equal(KeyBindings.Typed, b[letter]);
        Assert.Equal(KeyCodes.Left, b[KeyAction.Left]);
        Assert.Equal(KeyCodes.Right, b[KeyAction.Right]);
        Assert.Equal(KeyCodes.Tab, b[KeyAction.Target]);
        Assert.Equal(KeyCodes.Letter('P'), b[KeyAction.Pause]);
    }

    /// <summary>A key another action has, a typed letter's own key, a key of the menus or the
    /// window, or a code the game does not know is refused, and names who has it.</summary>
    [Theory]
    [InlineData(KeyAction.Left, KeyCodes.Tab, KeyBindings.Outcome.Taken, KeyAction.Target)]
    [InlineData(KeyAction.Pause, 'G', KeyBindings.Outcome.Taken, KeyAction.G)]
    [InlineData(KeyAction.A, KeyCodes.Right, KeyBindings.Outcome.Taken, KeyAction.Right)]
    [InlineData(KeyAction.Left, KeyCodes.Escape, KeyBindings.Outcome.Reserved, null)]
    [InlineData(KeyAction.U, KeyCodes.Enter, KeyBindings.Outcome.Reserved, null)]
    [InlineData(KeyAction.Target, KeyCodes.F11, KeyBindings.Outcome.Reserved, null)]
    [InlineData(KeyAction.Right, 9999, KeyBindings.Outcome.Unknown, null)]
    [InlineData(KeyAction.Right, 'J', KeyBindings.Outcome.Given, null)]
    [InlineData(KeyAction.A, KeyCodes.Space, KeyBindings.Outcome.Given, null)]
    public void Giving_a_key(KeyAction action, int code, KeyBindings.Outcome outcome, KeyAction? holder)
    {
        KeyBindings b = KeyBindings.Defaults();
        int before = b[action];
        Assert.Equal(outcome, b.Give(action, code, out KeyAction? who));
        Assert.Equal(holder, who);
        Assert.Equal(outcome == KeyBindings.Outcome.Given ? code : before, b[action]);
    }

    [Fact]
    public void A_letter_given_a_key_frees_its_own_letter_and_given_it_back_is_typed_again()
    {
        KeyBindings b = KeyBindings.Defaults();
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.A, 'J', out _));
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.Left, 'A', out _));
        Assert.Equal(KeyBindings.Outcome.Taken, b.Give(KeyAction.A, 'A', out KeyAction? who));
        Assert.Equal(KeyAction.Left, who);
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.Left, KeyCodes.Left, out _));
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.A, 'A', out _));
        Assert.Equal(KeyBindings.Typed, b[KeyAction.A]);
    }

    [Fact]
    public void Saved_keys_come_back_as_they_were_given()
    {
        var save = new MemorySaveStore();
        KeyBindings b = KeyBindings.Defaults();
        b.Give(KeyAction.Left, 'J', out _);
        b.Give(KeyAction.C, KeyCodes.Space, out _);
        b.Save(save);
        KeyBindings back = KeyBindings.Load(save);
        foreach (KeyAction a in KeyBindings.Actions) Assert.Equal(b[a], back[a]);
        Assert.Equal('J', Profile.Bindings[(int)KeyAction.Left].Load(save));
    }

    public static TheoryData<string, int, int> Hostile => new()
    {
        // what the file says for one action, and what that action gets
        { "keyLeft", 9999, KeyCodes.Left },
        { "keyLeft", -5, KeyCodes.Left },
        { "keyPause", KeyCodes.Escape, 'P' },
        { "keyTarget", 0, KeyCodes.Tab }, // "typed" is only for letters
        { "keyU", 'J', 'J' },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_code_the_game_cannot_take_gives_that_action_its_default(string key, int saved, int expected)
    {
        var save = new MemorySaveStore();
        int i = Profile.Bindings.ToList().FindIndex(k => k.Name == key);
        Profile.Bindings[i].Save(save, saved);
        KeyBindings b = KeyBindings.Load(save);
        Assert.Equal(expected, b[KeyBindings.Actions[i]]);
        for (int j = 0; j < KeyBindings.Actions.Length; j++)
            if (j != i) Assert.Equal(KeyBindings.DefaultOf(KeyBindings.Actions[j]), b[KeyBindings.Actions[j]]);
    }

    /// <summary>A key the file gives to two actions goes back to the defaults for them, and an
    /// action whose key a default then needs gives it up too: no action is ever left without a key.
    /// Two actions that swapped keys are no clash.</summary>
    [Fact]
    public void A_key_saved_for_two_actions_gives_them_their_defaults()
    {
        var save = new MemorySaveStore();
        Profile.Bindings[(int)KeyAction.Left].Save(save, 'J');
        Profile.Bindings[(int)KeyAction.Right].Save(save, 'J');
        Profile.Bindings[(int)KeyAction.Pause].Save(save, 'K');
        Profile.Bindings[(int)KeyAction.G].Save(save, KeyCodes.Tab); // a swap: Tab is the target's default
        Profile.Bindings[(int)KeyAction.Target].Save(save, 'G');    // and G the typed G's
        Profile.Bindings[(int)KeyAction.C].Save(save, KeyCodes.Right); // the right arrow is still Right's
        KeyBindings b = KeyBindings.Load(save);

        Assert.Equal(KeyCodes.Left, b[KeyAction.Left]);
        Assert.Equal(KeyCodes.Right, b[KeyAction.Right]);
        Assert.Equal('K', b[KeyAction.Pause]);
        Assert.Equal(KeyCodes.Tab, b[KeyAction.G]);
        Assert.Equal('G', b[KeyAction.Target]);
        Assert.Equal(KeyBindings.Typed, b[KeyAction.C]);
    }
}
