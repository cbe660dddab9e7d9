using Pairfire.Content;
using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;

namespace Pairfire.Desktop;

/// <summary>
/// The game's notices (a damaged save set aside, a data folder that cannot be written): each
/// is printed once to standard error and shown once as a small toast at the bottom of the view,
/// worded in the language on screen when it shows (and again if the player changes it meanwhile).
/// </summary>
internal sealed class Toasts
{
    private const float Shown = 5f;
    private const float Fade = 0.35f;
    private readonly Queue<Notice> waiting = new();
    private readonly TextPainter text;
    private int seen;
    private Notice? current;
    private string words = "";
    private int wordedIn = -1;
    private float age;

    public Toasts(TextPainter text) => this.text = text;

    /// <summary>Picks up new notices; call once a frame with the real frame time.</summary>
    public void Update(List<Notice> notices, StringCatalog strings, float dt)
    {
        // Before a screen has put the languages on the game (or on a screen with tables of its
        // own), a notice is worded from the game's own tables in English rather than held back.
        Func<Notice, string> say = strings.Count == 0 ? n => GameText.Say(n) : strings.Say;
        while (seen < notices.Count)
        {
            Notice n = notices[seen++];
            Console.Error.WriteLine("Pairfire: " + say(n));
            waiting.Enqueue(n);
        }
        if (current is null && waiting.Count > 0)
        {
            current = waiting.Dequeue();
            wordedIn = -1;
            age = 0;
        }
        else if (current is not null)
        {
            age += dt;
            if (age >= Shown) current = null;
        }
        if (current is not null && wordedIn != strings.version)
        {
            words = say(current);
            wordedIn = strings.version;
        }
    }

    public void Draw(GameView view)
    {
        if (current is null) return;
        float alpha = Math.Clamp(Math.Min(age / Fade, (Shown - age) / Fade), 0f, 1f);
        float k = view.height / 960f;
        float width = view.width - 48 * k, height = 84 * k;
        var box = new Rectangle(view.x + (view.width - width) * 0.5f, view.y + view.height - height - 40 * k, width, height);
        Painter.Rounded(box, 0.45f, 8, Painter.Premul(GColor.Hex(0x0B1024, 0.92f), alpha));
        Painter.RoundedLines(box, 0.45f, 8, Math.Max(1, 2 * k), Painter.Premul(GColor.Hex(0x5AD1FF, 0.7f), alpha));
        var inner = new Rectangle(box.X + 20 * k, box.Y + 8 * k, box.Width - 40 * k, box.Height - 16 * k);
        text.DrawString(words, inner, 22 * k, TextAlign.Center, GColor.Hex(0xE8F1FF), bold: false, outline: false, alpha);
    }
}
