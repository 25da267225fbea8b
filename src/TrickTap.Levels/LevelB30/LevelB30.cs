using TrickTap.Engine.Painting;
using TrickTap.Engine.Particles;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Press to bring the hose nozzle to the finger and hold to spray; once the mud is nearly gone the puppy is clean.</summary>
public class LevelB30 : LevelItem
{
    public SceneObject? waterShoot;
    public ParticleEffect? waterParticleSystem;
    public ChangeCounter? _coverCounter;
    public Vector3 _waterScreenPos;
    public Vector3 targetPos;
    public bool _isDown;
    public bool isOver;
    /// <summary>The puppy's face: sad in the mud, happy once clean.</summary>
    public SetFace? dogFace;

    /// <summary>The share of the mud left when the rest washes away.</summary>
    public const float LeftWhenClean = 0.1f;

    public override void Initialized()
    {
        base.Initialized();
        waterParticleSystem?.gameObject.SetActive(false);
        dogFace?.ShowFace("sad");
        isOver = true;
    }

    public override void Play()
    {
        base.Play();
        var cam = Camera.main;
        if (cam is not null && waterShoot is not null) _waterScreenPos = cam.WorldToScreenPoint(waterShoot.transform.position);
        waterParticleSystem?.gameObject.SetActive(true);
        After(1f, () => isOver = false);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (!_isPlaying || waterShoot is null) return;
        // Once washed the nozzle is put away: it no longer answers the finger.
        if (!IsDecided)
        {
            if (Input.GetMouseButtonDown(0) && InterfaceInput.Current?.IsOver(Input.pressPosition) != true) Press();
            if (_isDown)
            {
                targetPos = PointerWorld(Input.pointerPosition);
                var t = waterShoot.transform;
                t.position = Vector3.Lerp(t.position, targetPos, Math.Min(1f, Time.deltaTime * 10f));
            }
        }
        if (_isDown && (!Input.GetMouseButton(0) || IsDecided))
        {
            _isDown = false;
            waterParticleSystem?.Stop();
        }
        if (_coverCounter is not null && _coverCounter.isActiveAndEnabled && _coverCounter.HasMeasured
            && _coverCounter.ratio <= LeftWhenClean && !isOver)
            Washed();
    }

    private void Press()
    {
        var shoot = waterShoot!.transform;
        targetPos = PointerWorld(Input.pressPosition);
        shoot.KillTweens();
        shoot.TweenMove(targetPos, 0.2f).OnComplete(() =>
        {
            // Only a finger still down sprays: a tap just moves the nozzle.
            if (!Input.GetMouseButton(0) || IsDecided) return;
            waterParticleSystem?.Play();
            _isDown = true;
        });
    }

    private Vector3 PointerWorld(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return targetPos;
        var w = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, _waterScreenPos.Z));
        return new Vector3(w.X, w.Y, waterShoot!.transform.position.Z);
    }

    private void Washed()
    {
        isOver = true;
        if (!DecideWin()) return;
        _coverCounter!.gameObject.SetActive(false);
        dogFace?.ShowFace("happly");
        After(1.2f, () =>
        {
            waterShoot?.SetActive(false);
            this.WinSequence(new Vector3(0, -3, 0), 0.2f, 1.2f);
        });
    }
}
