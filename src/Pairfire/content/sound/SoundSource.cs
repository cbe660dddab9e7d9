namespace Pairfire.Content.Sound;

/// <summary>A sound effect on a child of its own, named by the clip unless told otherwise.</summary>
public static class SoundSource
{
    public static AudioSource On(SceneObject parent, AudioClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(clip);
        AudioSource s = parent.AddChild(name ?? clip.name).AddComponent<AudioSource>();
        s.clip = clip;
        s.group = AudioGroup.Effects;
        return s;
    }
}
