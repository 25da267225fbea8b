using System.Collections;

namespace TrickTap.Game.Core;

/// <summary>
/// Pools of short-lived effects, made once at creation. A copy is in use while active and goes back by becoming
/// inactive (effects deactivate themselves when finished). The pools never grow.
/// </summary>
public sealed class PoolMananger : Behaviour
{
    public sealed class Pool
    {
        public string tag = "";
        public Prefab? prefab;
        public int size;
    }

    public static PoolMananger? instance;

    public Transform? parent;
    public List<Pool> pools = new();
    public Dictionary<string, Queue<SceneObject>> poolDictionary = new();

    protected override void Awake()
    {
        if (instance == null) instance = this;
        poolDictionary = new Dictionary<string, Queue<SceneObject>>();
        foreach (var pool in pools)
        {
            var q = new Queue<SceneObject>();
            for (int i = 0; i < pool.size && pool.prefab is not null; i++)
            {
                var obj = pool.prefab.Instantiate(parent ?? transform);
                obj.SetActive(false);
                q.Enqueue(obj);
            }
            poolDictionary[pool.tag] = q;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public SceneObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var q))
        {
            GameLog.Warn("Pool with tag " + tag + " doesn't exist!");
            return null;
        }
        SceneObject? found = null;
        int n = q.Count;
        for (int i = 0; i < n; i++)
        {
            var o = q.Dequeue();
            q.Enqueue(o);
            if (o.IsAlive && !o.activeSelf) { found = o; break; }
        }
        if (found is null) return null;
        found.SetActive(true);
        found.transform.position = position;
        found.transform.rotation = rotation;
        return found;
    }

    public void DespawnToPool(string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var q))
        {
            GameLog.Warn("Pool with tag " + tag + " doesn't exist!");
            return;
        }
        int n = q.Count;
        for (int i = 0; i < n; i++)
        {
            var o = q.Dequeue();
            q.Enqueue(o);
            if (o.IsAlive && o.activeSelf) o.SetActive(false);
        }
    }

    public void DelayDespawn(SceneObject g, float delayTime) => StartRoutine(Despawn(g, delayTime));

    private static IEnumerator Despawn(SceneObject g, float delay)
    {
        yield return new WaitSeconds(delay);
        if (g.IsAlive) g.SetActive(false);
    }

    /// <summary>
    /// A smoke puff at its own size. A pooled copy keeps whatever scale its last borrower gave it, so a level that
    /// does not scale its puff still resets it: a puff made six times larger one level ago must not come back so.
    /// </summary>
    public static SceneObject? Smoke(Vector3 position) => Smoke(position, Vector3.One);

    /// <summary>The smoke puff levels ask for: a pooled copy at a point, scaled when one was available.</summary>
    public static SceneObject? Smoke(Vector3 position, Vector3 scale)
    {
        var o = instance?.SpawnFromPool("somkingEffect", position, Quaternion.Identity);
        if (o is null) return null;
        o.transform.localScale = scale;
        o.GetComponent<IPlayable>()?.Play();
        return o;
    }
}
