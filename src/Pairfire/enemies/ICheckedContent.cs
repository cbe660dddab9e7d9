namespace Pairfire.Enemies;

/// <summary>
/// A part of an enemy template that can tell, from the template alone, what it lacks to work.
/// The run looks at every such part when the screen starts.
/// </summary>
public interface ICheckedContent
{
    /// <summary>What is missing, said as "needs ...", or null when nothing is.</summary>
    string? ContentFault();
}
