using Flickblade.Engine;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Services.Sound;

/// <summary>The shared sound-effect player: one source, so a new effect cuts off the last. Waking
/// first, it also hands the player's stored volumes to the audio.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instanceSM => GameHost.Current.Singletons.Get<SoundManager>();

    public AudioSource? audioSE;

    protected override void Awake()
    {
        if (host.Singletons.Claim(this)) VolumeSettings.Apply(host);
    }

    protected override void Start() => audioSE = GetComponent<AudioSource>();

    public void Select() => PlayEffect("Sound/Select");
    public void Cash() => PlayEffect("Sound/Cash");
    public void Tensei() => PlayEffect("Sound/Tensei");
    public void Trash() => PlayEffect("Sound/Trash");
    public void Receive() => PlayEffect("Sound/Receive");
    public void UpdateEquip() => PlayEffect("Sound/Update");
    public void Equip() => PlayEffect("Sound/Equip");
    public void Cancel() => PlayEffect("Sound/Cancel");
    public void DungeonBack() => PlayEffect("Sound/DungeonBack");

    private void PlayEffect(string path)
    {
        // An effect asked for before Start (in the same frame the object woke) still plays.
        audioSE ??= GetComponent<AudioSource>();
        if (audioSE == null) return;
        audioSE.clip = Resources.Load<AudioClip>(path);
        audioSE.Play();
    }
}
