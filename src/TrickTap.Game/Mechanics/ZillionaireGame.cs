using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Level;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A small catch game a level embeds: goods fall from a spawn line at random places between two limits, the player
/// drags the collector sideways along its fixed height, and a good that touches it flies in. Five caught pass. The
/// level starts it, drives it every running frame (<see cref="UpdateGame"/>) and listens to the count and the pass.
/// </summary>
public class ZillionaireGame : Behaviour, ILevelInput
{
    /// <summary>One falling good: its object, whose children are its looks.</summary>
    public sealed class ZillionaireGood
    {
        public SceneObject good;
        public float radis;
        public int index = -1;
        /// <summary>On its way down (not waiting in the pool, not flying into the collector).</summary>
        public bool falling;
        /// <summary>Never taken from the pool yet: it gets its look when first used.</summary>
        public bool fresh = true;

        public ZillionaireGood(SceneObject good, float radis)
        {
            this.good = good;
            this.radis = radis;
            var t = good.transform;
            for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
        }

        public int GetAllModeCount => good.transform.childCount;

        /// <summary>Shows look <paramref name="i"/> (looks shown before stay as they are).</summary>
        public void SetModeByIndex(int i)
        {
            if (i < 0 || i >= GetAllModeCount) return;
            index = i;
            good.transform.GetChild(i).gameObject.SetActive(true);
        }

        public void UpdateMove(float speed) => good.transform.position -= new Vector3(0, speed, 0);

        /// <summary>Puts the good under <paramref name="target"/> and glides it to the target's middle in 0.2 s.</summary>
        public void MoveToTarget(Transform target, Action callBAction)
        {
            good.transform.SetParent(target, worldPositionStays: true);
            good.transform.TweenLocalMove(Vector3.Zero, FlySeconds).OnComplete(callBAction);
        }
    }

    /// <summary>The collector the player moves.</summary>
    public sealed class ZillionaireCollect
    {
        public Transform tran;
        public float radis;
        public int collectCount;

        public ZillionaireCollect(Transform tran, float radis)
        {
            this.tran = tran;
            this.radis = radis;
        }

        public float GetCollectTopArea => tran.position.Y + radis;
        public float GetCollectDownArea => tran.position.Y - radis;
    }

    public const float FlySeconds = 0.2f;
    public const float SpawnInterval = 1f;
    public const int PassCount = 5;

    public Transform? createLine;
    public Transform? leftLimit, rightLimit;
    public Transform? recoverLine;
    public Transform? collectMode;
    public Prefab? perfab;
    public float goodRadis = 0.5f;
    public bool _isGameStart;
    public readonly EventList gamePass = new();
    public readonly EventList<int> collectNum = new();
    public float _timer = 1f;
    /// <summary>World units a second.</summary>
    public float fallSpeed = 2f;
    public readonly List<ZillionaireGood> moveGoods = new();
    public readonly List<ZillionaireGood> collectAreas = new();
    public readonly Queue<ZillionaireGood> recoverGoods = new();
    public ZillionaireCollect? _collect;
    public float _collectRadis = 0.5f;
    public float _topValue, _downValue;
    public bool isPass;
    public Vector3 _offset;
    public Vector3 mousPos;
    /// <summary>Where the goods fall and which look a new one gets; a test hands in its own.</summary>
    public Random random = new();
    /// <summary>Whether the player may move the collector (shut once the level is decided).</summary>
    public bool inputOpen = true;

    private bool _gripped;
    // Every good ever made, so that the pool is filled once and all of them go with the game.
    private readonly List<ZillionaireGood> _made = new();

    public void CloseInput()
    {
        inputOpen = false;
        _gripped = false;
    }

    /// <summary>Resets the game and fills the pool with as many goods as can ever be on screen at once.</summary>
    public void Init()
    {
        if (collectMode is not null)
        {
            _collect = new ZillionaireCollect(collectMode, _collectRadis);
            _downValue = collectMode.position.Y - _collectRadis;
            _topValue = collectMode.position.Y + _collectRadis;
        }
        collectNum.Invoke(0);
        moveGoods.Clear();
        collectAreas.Clear();
        recoverGoods.Clear();
        isPass = false;
        _timer = SpawnInterval;
        _gripped = false;
        foreach (var g in _made)
        {
            if (!g.good.IsAlive) continue;
            g.falling = false;
            g.good.SetActive(false);
            recoverGoods.Enqueue(g);
        }
        for (int i = _made.Count; i < MostOnScreen(); i++)
        {
            var g = Make();
            if (g is null) break;
            recoverGoods.Enqueue(g);
        }
    }

    /// <summary>
    /// Goods falling at once at most: one a second for as long as one takes from the spawn line to the recover line,
    /// and one more flying into the collector.
    /// </summary>
    public int MostOnScreen()
    {
        if (createLine is null || recoverLine is null || fallSpeed <= 0) return 0;
        float fall = (createLine.position.Y - recoverLine.position.Y) / fallSpeed;
        if (!float.IsFinite(fall) || fall <= 0) return 1;
        return Math.Min(64, (int)MathF.Ceiling(fall / SpawnInterval) + 2);
    }

    private ZillionaireGood? Make()
    {
        if (perfab is null || createLine is null) return null;
        var o = perfab.Instantiate(createLine);
        o.transform.position = createLine.position;
        o.transform.rotation = Quaternion.Identity;
        o.SetActive(false);
        var g = new ZillionaireGood(o, goodRadis);
        _made.Add(g);
        return g;
    }

    /// <summary>One frame of the game; the level calls it every running frame.</summary>
    public void UpdateGame()
    {
        if (!_isGameStart) return;
        CreateManager();
        Fall();
        InputMove();
        Catch();
    }

    public void CreateManager()
    {
        _timer -= Time.deltaTime;
        // Sixty frames make a second, whatever the rounding of their sum.
        if (_timer > 1e-4f) return;
        _timer = SpawnInterval;
        var g = GetZillionaireGood();
        if (g is null || createLine is null) return;
        float left = leftLimit?.position.X ?? createLine.position.X;
        float right = rightLimit?.position.X ?? createLine.position.X;
        float x = left + (float)random.NextDouble() * (right - left);
        var line = createLine.position;
        g.good.SetActive(true);
        g.good.transform.position = new Vector3(x, line.Y, line.Z);
        g.good.transform.localScale = Vector3.One;
        g.falling = true;
        moveGoods.Add(g);
    }

    /// <summary>The oldest good of the pool (a new one only when the pool is empty), under the spawn line.</summary>
    public ZillionaireGood? GetZillionaireGood()
    {
        var g = recoverGoods.Count > 0 ? recoverGoods.Dequeue() : Make();
        if (g is null || !g.good.IsAlive) return null;
        if (createLine is not null && !ReferenceEquals(g.good.transform.parent, createLine))
            g.good.transform.SetParent(createLine, worldPositionStays: true);
        g.good.transform.rotation = Quaternion.Identity;
        if (g.fresh)
        {
            g.fresh = false;
            g.SetModeByIndex(random.Next(0, 3));
        }
        return g;
    }

    /// <summary>A good made for <paramref name="createPos"/> with look <paramref name="index"/>.</summary>
    public ZillionaireGood? CreateGood(int index, Vector3 createPos)
    {
        var g = Make();
        if (g is null) return null;
        g.fresh = false;
        g.SetModeByIndex(index);
        g.good.transform.position = createPos;
        return g;
    }

    private void Fall()
    {
        float step = fallSpeed * Time.deltaTime;
        float bottom = recoverLine?.position.Y ?? float.NegativeInfinity;
        for (int i = 0; i < moveGoods.Count; i++)
        {
            var g = moveGoods[i];
            g.UpdateMove(step);
            float y = g.good.transform.position.Y;
            if (!collectAreas.Contains(g) && y - g.radis <= _topValue && y + g.radis >= _downValue) collectAreas.Add(g);
            if (y < bottom && !recoverGoods.Contains(g))
            {
                moveGoods.RemoveAt(i);
                Recycle(g);
                // The goods after it move again next frame.
                break;
            }
        }
    }

    private void Recycle(ZillionaireGood g)
    {
        g.falling = false;
        g.good.SetActive(false);
        recoverGoods.Enqueue(g);
    }

    public void InputMove()
    {
        if (!inputOpen || _collect is null) return;
        var cam = Camera.main;
        if (cam is null) return;
        if (Input.GetMouseButtonDown(0))
        {
            // A press on the bar's buttons is meant for them, not for the collector.
            _gripped = InterfaceInput.Current?.IsOver(Input.pressPosition) != true;
            if (_gripped)
            {
                mousPos = cam.ScreenToWorldPoint(new Vector3(Input.pressPosition, 0));
                _offset = _collect.tran.position - mousPos;
            }
        }
        if (!Input.GetMouseButton(0))
        {
            _gripped = false;
            return;
        }
        if (!_gripped) return;
        mousPos = cam.ScreenToWorldPoint(Input.mousePosition);
        var p = mousPos + _offset;
        var (low, high) = Range();
        if (p.X < low || p.X > high)
        {
            p.X = Math.Clamp(p.X, low, high);
            var at = _collect.tran.position;
            _collect.tran.position = new Vector3(p.X, at.Y, at.Z);
            // The grip slides along: moving back responds at once.
            _offset = _collect.tran.position - mousPos;
            return;
        }
        var y = _collect.tran.position.Y;
        _collect.tran.position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Where the collector's middle may go: between the limits, and never past the screen's edges.</summary>
    private (float low, float high) Range()
    {
        float low = leftLimit?.position.X ?? float.NegativeInfinity;
        float high = rightLimit?.position.X ?? float.PositiveInfinity;
        if (PlayArea.World() is { } area)
        {
            low = Math.Max(low, area.min.X);
            high = Math.Min(high, area.max.X);
        }
        if (low > high) low = high = (low + high) / 2;
        return (low, high);
    }

    private void Catch()
    {
        if (_collect is null) return;
        var c = _collect.tran.position;
        for (int i = 0; i < collectAreas.Count; i++)
        {
            var g = collectAreas[i];
            // A good waiting in the pool, or already flying in, is not there to catch.
            if (!g.falling) continue;
            var p = g.good.transform.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(c.X, c.Y)) > g.radis + _collect.radis) continue;
            collectAreas.RemoveAt(i);
            FlyIn(g);
            return;
        }
    }

    // Apart from the loop above: a closure over the good would otherwise be made for every good looked at, every frame.
    private void FlyIn(ZillionaireGood g)
    {
        g.falling = false;
        moveGoods.Remove(g);
        g.MoveToTarget(_collect!.tran, () => Caught(g));
    }

    private void Caught(ZillionaireGood g)
    {
        if (_collect is null) return;
        _collect.collectCount++;
        collectNum.Invoke(_collect.collectCount);
        g.good.SetActive(false);
        // Back to the pool, so that catching never makes the game build more goods.
        recoverGoods.Enqueue(g);
        if (_collect.collectCount >= PassCount && !isPass)
        {
            isPass = true;
            gamePass.Invoke();
        }
    }
}
