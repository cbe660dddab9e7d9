namespace Pairfire.Engine;

/// <summary>
/// An animation controller: named bool and int parameters. Content animations on the same
/// object read them every frame and play accordingly.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, int> ints = new();

    /// <summary>Raised when a parameter changes value (name of the parameter).</summary>
    public event Action<string>? ParameterChanged;

    public void SetBool(string name, bool value)
    {
        if (bools.TryGetValue(name, out bool old) && old == value) return;
        bools[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetInteger(string name, int value)
    {
        if (ints.TryGetValue(name, out int old) && old == value) return;
        ints[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public int GetInteger(string name) => ints.TryGetValue(name, out int v) ? v : 0;
}
