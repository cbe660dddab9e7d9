using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;

namespace Pairfire.Desktop;

/// <summary>
/// The game's notices (a damaged save set aside, a data folder that cannot be written): each
/// is printed once to standard error and shown once as a small toast at the bottom of the view.
/// </summary>
internal sealed class Toasts
{
    private const float Shown = 5f;
    private const float Fade = 0.35f;
    private readonly Queue<string> waiting = new();
    private readonly TextPainter text;
    private int seen;
    private string? current;
    private float age;

    public Toasts(TextPainter text) => this.text = text;

    /// <summary>Picks up new notices; call once a frame with the real frame time.</summary>
    public void Update(List<string> notices, float dt)
    {
        while (seen < notices.Count)
        {
            string n = notices[seen++];
            Console.Error.WriteLine("Pairfire: " + n);
            waiting.Enqueue(n);
        }
        if (current is null && waiting.Count > 0)
        {
            current = waiting.Dequeue();
            age = 0;
        }
        else if (current is not null)
        {
            age += dt;
            if (age >= Shown) current = null;
        }
    }

    public void Draw(GameView view)
    {
        if (current is null) return;
        float alpha = Math.Clamp(Math.Min(age / Fade, (Shown - age) / Fade), 0f, 1f);
        float k = view.height / 960f;
        float width = view.width - 48 * k, height = 84 * k;
        var box = new Rectangle(view.x + (view.width - width) * 0.5f, view.y + view.height - height - 40 * k, width, height);
        Raylib.DrawRectangleRounded(box, 0.45f, 8, Painter.Premul(GColor.Hex(0x0B1024, 0.92f), alpha));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.45f, 8, Math.Max(1, 2 * k), Painter.Premul(GColor.Hex(0x5AD1FF, 0.7f), alpha));
        var inner = new Rectangle(box.X + 20 * k, box.Y + 8 * k, box.Width - 40 * k, box.Height - 16 * k);
        text.DrawString(current, inner, 22 * k, TextAlign.Center, GColor.Hex(0xE8F1FF), bold: false, outline: false, alpha);
    }
}
