namespace Pairfire.Overlays;

/// <summary>The game screen's message box: one message at a time.</summary>
public sealed class Warning : Component
{
    public int lootboxNum;
    public int highScore;
    public bool running;
    public string[] texts = [];
    public string[] textsES = [];
    public Text? textBox;
    public int[] progressBar = [];
    public readonly WaitSeconds w3 = new(3f);
    public GameManager? gManager;
    public float tempHighscore;
    public string[] trueTexts = [];
    public bool first;
    public int language;

    /// <summary>Shows message <paramref name="toSay"/> at once; callers wait for the box first.</summary>
    public void WarnText(int toSay)
    {
    }

    /// <summary>Waits until the box is free, then shows message <paramref name="toSay"/>.</summary>
    public IEnumerator WarnTextCo(int toSay)
    {
        yield break;
    }

    /// <summary>Keeps the message up for its display time, then slides the box out.</summary>
    public IEnumerator TextBoxCo()
    {
        yield break;
    }
}
