using System.Collections;
using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

/// <summary>
/// A busy battle-like scene built from engine parts only: units that paint themselves and swing on an animation
/// event, and on every hit show a pooled damage number (move and fade tweens), replay a pooled effect and play a
/// one-shot sound and flash for a few frames in a routine, under an auto-sized label that is set every frame.
/// Once warm, a frame allocates nothing.
/// </summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly HeadlessHost host;

    public SteadyFrameAllocationTests()
    {
        Screen.width = 540;
        Screen.height = 960;
        host = new HeadlessHost();
        host.loop.renderer = new RenderPipeline(new NullRenderer());
    }

    public void Dispose()
    {
        host.loop.renderer = null;
        host.Dispose();
    }

    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(i => i.ToString()).ToArray();

    /// <summary>A damage number that comes from a pool and goes back when its fade ends.</summary>
    private sealed class DamageNumber : MonoBehaviour
    {
        public Stack<DamageNumber> pool = null!;
        public WorldText label = null!;
        private Action? done;
        private Func<float>? getFade;
        private Action<float>? setFade;

        public void Show(Vector3 at, int amount)
        {
            done ??= () =>
            {
                gameObject.SetActive(false);
                pool.Push(this);
            };
            getFade ??= () => label.color.a;
            setFade ??= a => label.color = label.color.WithAlpha(a);
            transform.position = at;
            label.color = Color.white;
            label.text = Numbers[amount % Numbers.Length];
            gameObject.SetActive(true);
            transform.DOMoveY(at.Y + 1f, 0.5f).SetRecyclable();
            DOTween.To(getFade, setFade, 0f, 0.5f).SetRecyclable().OnComplete(done);
        }
    }

    /// <summary>A hit flash of three frames, run as a routine; its fighter keeps one and rewinds it for every hit.</summary>
    private sealed class Flash : IEnumerator
    {
        public SpriteRenderer body = null!;
        public bool running;
        public int finished;
        private int frame;

        public object? Current => null;

        public void Reset()
        {
            frame = 0;
            running = true;
        }

        public bool MoveNext()
        {
            body.color = frame < 3 ? Color.red : Color.white;
            if (frame++ < 3) return true;
            running = false;
            finished++;
            return false;
        }
    }

    private sealed class Fighter : MonoBehaviour
    {
        public readonly Flash flash = new();
        public Stack<DamageNumber> numbers = null!;
        public ParticleSystem effect = null!;
        public AudioSource voice = null!;
        public AudioClip swing = null!;
        public SpriteRenderer body = null!;
        public string skin = "orange";
        public int hits;

        protected override void Update()
        {
            // Asked for every frame, as a unit that may change its look does.
            body.sprite = skin == "slime" ? Painters.EnemySprite("slime", Color.green) : Painters.CatSprite(skin, "sword");
            transform.position += new Vector3(MathF.Sin(Engine.Time.time) * 0.01f, 0f, 0f);
        }

#pragma warning disable IDE0051 // found by name by the clip's event, private as a game's own receivers are
        private void Hit(int damage)
        {
            hits++;
            if (numbers.TryPop(out var n)) n.Show(transform.position, damage + hits);
            effect.gameObject.SetActive(false);
            effect.gameObject.SetActive(true);
            voice.PlayOneShot(swing, 0.8f);
            if (flash.running) return;
            flash.body = body;
            flash.Reset();
            StartCoroutine(flash).SetRecyclable();
        }
    }

    private static AnimatorController Swinging()
    {
        var c = new AnimatorController("fighter");
        var clip = new AnimationClip("attack", 0.25f, loop: true);
        clip.AddEvent(new AnimationEvent(0.1f, "Hit") { intParameter = 7 });
        c.AddState("attack", clip);
        return c;
    }

    private static Text Label()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rt = new GameObject("label").AddComponent<RectTransform>();
        rt.SetParent(canvas.transform, false);
        rt.sizeDelta = new Vector2(300, 80);
        var text = rt.gameObject.AddComponent<Text>();
        text.enableAutoSizing = true;
        return text;
    }

    [Fact]
    public void ABusySceneAllocatesNothingPerFrameOnceWarm()
    {
        var numbers = new Stack<DamageNumber>();
        for (var i = 0; i < 40; i++)
        {
            var go = new GameObject("damage");
            var n = go.AddComponent<DamageNumber>();
            n.pool = numbers;
            n.label = go.AddComponent<WorldText>();
            go.SetActive(false);
            numbers.Push(n);
        }
        var swing = AudioClip.Create("swing", 2205, 1, 22050, false);
        var controller = Swinging();
        var skins = new[] { "orange", "gray", "black", "slime" };
        var fighters = new List<Fighter>();
        for (var i = 0; i < 12; i++)
        {
            var go = new GameObject("fighter" + i);
            go.transform.position = new Vector3(i % 4 - 1.5f, i / 4 - 1f, 0f);
            var f = go.AddComponent<Fighter>();
            f.body = go.AddComponent<SpriteRenderer>();
            f.voice = go.AddComponent<AudioSource>();
            f.swing = swing;
            f.skin = skins[i % skins.Length];
            f.numbers = numbers;
            var effect = new GameObject("effect").AddComponent<ParticleSystem>();
            effect.transform.SetParent(go.transform, false);
            f.effect = effect;
            go.AddComponent<Animator>().runtimeAnimatorController = controller;
            fighters.Add(f);
        }
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().orthographicSize = 5f;
        var label = Label();
        // Two equal strings that are not the same object: setting either must not lay the label out again.
        var gold = "Gold 12,345,678 <color=yellow>+5%</color>";
        var sameGold = new string(gold.AsSpan());

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                label.text = (i & 1) == 0 ? gold : sameGold;
                host.Step();
            }
        }

        Frames(900);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(fighters.All(f => f.hits >= 30), "every fighter kept swinging: " + string.Join(",", fighters.Select(f => f.hits)));
        Assert.True(numbers.Count < 40, "damage numbers were in use");
        Assert.True(fighters.All(f => f.flash.finished >= 30), "every hit flashed: " + string.Join(",", fighters.Select(f => f.flash.finished)));
        Assert.Equal(0, allocated);
    }
}
