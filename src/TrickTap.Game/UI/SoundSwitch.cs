using TrickTap.Engine.UI;
using TrickTap.Game.Services;

namespace TrickTap.Game.UI;

/// <summary>The music and sound switch button: a click flips the audio manager's switch; the icon shows its state.</summary>
public sealed class SoundSwitch : Behaviour
{
    public Image? icon;
    public Sprite? onSprite, offSprite;

    protected override void Awake()
    {
        icon ??= GetComponent<Image>();
        GetComponent<Button>()?.onClick.AddListener(Flip, this);
        // Told at once and on every change, from wherever the switch is flipped.
        AudioManager.BindEvent(Show, this);
    }

    protected override void OnEnable() => Show(AudioManager.SoundOn);

    public void Flip()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        AudioManager.Switch();
        // The click sounds only as sound comes back on.
        if (AudioManager.SoundOn) AudioManager.PlaySFX(AudioManager.Clips.Click);
    }

    private void Show(bool on)
    {
        if (icon is not null && icon.IsAlive) icon.sprite = on ? onSprite : offSprite;
    }
}
