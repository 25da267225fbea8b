using TrickTap.Engine.UI;

namespace TrickTap.Game.UI;

/// <summary>The vibration switch button: a click flips the haptics service's own switch; the icon shows its state.</summary>
public sealed class VibSwitch : Behaviour
{
    public Image? icon;
    public Sprite? onSprite, offSprite;

    protected override void Awake()
    {
        icon ??= GetComponent<Image>();
        GetComponent<Button>()?.onClick.AddListener(Flip, this);
        Show();
    }

    protected override void OnEnable() => Show();

    public void Flip()
    {
        Haptics.Toggle();
        // A pulse as the motor comes back on says it works; none when it goes off.
        Haptics.Pulse(HapticKind.LightImpact);
        Show();
    }

    private void Show()
    {
        if (icon is null) return;
        icon.sprite = Haptics.Enabled ? onSprite : offSprite;
    }
}
