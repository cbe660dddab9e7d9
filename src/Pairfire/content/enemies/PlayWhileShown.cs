namespace Pairfire.Content.Enemies;

/// <summary>Plays its object's sound each time the object is shown (a looping hum runs while it is).</summary>
public sealed class PlayWhileShown : Component
{
    private AudioSource? source;

    public override void Awake() => source = GetComponent<AudioSource>();

    public override void OnEnable() => source?.Play();
}
