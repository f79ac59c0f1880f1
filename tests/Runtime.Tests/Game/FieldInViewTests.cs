using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// A seeded fight over several stages, two of them with a mini-boss or a boss, under changing window sizes and
/// zooms: every frame past the camera's settle time, the hero, each companion, the hero's target and every boss
/// stand inside the clear field, that is inside the window and off every button and panel the fight shows.
/// </summary>
public sealed class FieldInViewTests : IDisposable
{
    /// <summary>How long the camera may take to reach a new framing after a stage starts or the view changes.</summary>
    private const float SettleSeconds = 1f;

    private readonly GameSceneFixture f = new(seed: 7);
    private readonly List<(GameMode mode, int chapter, int stage)> starts = new();

    public FieldInViewTests()
    {
        StageManager.OnStageStarted += Started;
    }

    public void Dispose()
    {
        StageManager.OnStageStarted -= Started;
        f.Dispose();
    }

    private void Started(GameMode m, int c, int s) => starts.Add((m, c, s));

    private static readonly (int width, int height, CameraPerspectiveType zoom)[] Views =
    {
        (540, 960, CameraPerspectiveType.Medium),
        (540, 960, CameraPerspectiveType.Close),
        (1280, 960, CameraPerspectiveType.Far),
        (450, 1000, CameraPerspectiveType.Close),
        (720, 960, CameraPerspectiveType.Medium),
        (540, 1200, CameraPerspectiveType.Far),
        (540, 960, CameraPerspectiveType.Far),
    };

    [Fact]
    public void The_party_its_target_and_every_boss_stay_inside_the_clear_field_over_a_fight_of_several_stages()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => starts.Count > 0, 1500), "the first stage did not start");
        var profile = PlayerData.Instance!;
        var inventory = profile.inventory!;
        inventory.UpdateIsSelectedCompanionSlotsUnlocked();
        var taken = inventory.playerCompanionDatas.Take(3).ToList();
        foreach (var c in taken) c.isUnlocked = true;
        f.OnMainThread(() =>
        {
            foreach (var c in taken) InventoryManager.Instance!.TryEquipPlayerCompanion(c);
        });
        var handler = f.Find<CameraHandler>();
        var camera = Camera.main!;
        var enemies = GameManager.EnemiesPool!;
        var hero = GameManager.Player!;
        var heroTarget = hero.GetComponent<AIDestinationSetter>()!;
        var problems = new List<string>();
        var frames = 0;
        var outOfView = 0;
        var played = new HashSet<(int, int)>();
        var bossesSeen = 0;
        var view = 0;
        var settleUntil = 0f;
        var seenStarts = starts.Count;

        void Show(int index)
        {
            var (width, height, zoom) = Views[index % Views.Length];
            Ziradodu.Engine.Screen.width = width;
            Ziradodu.Engine.Screen.height = height;
            f.OnMainThread(() => handler.UpdateLensOrthoSize(zoom));
            settleUntil = Time.unscaledTime + SettleSeconds;
        }

        // Plays from each given stage on, as the stage moves on by itself, until the next one has begun.
        foreach (var (from, through) in new[] { (24, 26), (49, 51) })
        {
            profile.highestClearedChapter = 1;
            profile.highestClearedStageLevel = from - 1;
            var selection = UIManager.Instance!.StageSelectionView!;
            f.Click(EngineObject.FindObjectsByType<CustomButton>().Single(b => b.gameObject.name == "BtnStageSelection"));
            f.host.Step(2);
            selection.stageSlots[from - 1]!.btnEnterStage!.OnPointerClick();
            // The screen's closing slide shows over the field for a moment: the framing is looked at from when it is gone.
            Assert.True(f.host.RunUntil(() => selection.ViewHolder is not { activeInHierarchy: true }, 300), "the stage selection did not close");
            settleUntil = Time.unscaledTime + SettleSeconds;
            var end = through > 50 ? (2, through - 50) : (1, through);
            for (var frame = 0; frame < 60 * 240 && !starts.Contains((GameMode.Normal, end.Item1, end.Item2)); frame++)
            {
                if (frame % 30 == 0)
                    f.OnMainThread(() =>
                    {
                        // A hero strong enough to win each stage in a few seconds, so the fight moves on through them.
                        if (hero.Status.finalHp.FinalValue < 1_000_000_000UL) hero.Status.finalHp.AddBuffValue(1_000_000_000L);
                        if (hero.Status.attack.FinalValue < 50_000) hero.Status.attack.AddBuffValue(100_000);
                        if (hero.Status.damage.FinalValue < 50_000) hero.Status.damage.AddBuffValue(100_000);
                        hero.Status.Hp = hero.Status.finalHp.FinalValue;
                    });
                else f.host.Step();
                if (starts.Count != seenStarts)
                {
                    seenStarts = starts.Count;
                    Show(++view);
                }
                var stage = StageManager.Instance!;
                played.Add((stage.CurrentStageData.chapter, stage.CurrentStageData.stageLevel));
                if (Time.unscaledTime < settleUntil) continue;
                frames++;
                var field = ClearField.Of(camera);
                var outside = false;
                void Check(Transform unit, string what)
                {
                    if (!unit.gameObject.activeInHierarchy) return;
                    var body = field.BodyOf(unit);
                    if (field.Contains(body, out var why)) return;
                    outside = true;
                    if (problems.Count < 12)
                        problems.Add($"stage {stage.CurrentStageData.chapter}-{stage.CurrentStageData.stageLevel}, {Ziradodu.Engine.Screen.width}x{Ziradodu.Engine.Screen.height} {Views[view % Views.Length].zoom}: {what} {why}");
                }
                Check(hero.transform, "the hero");
                var pool = GameManager.PlayerCompanionPool!;
                for (var i = 0; i < pool.childCount; i++) Check(pool.GetChild(i), pool.GetChild(i).name);
                if (heroTarget is { isTargetAvailable: true, target: { } target }) Check(target, "the hero's target " + target.name);
                foreach (var e in enemies.GetComponentsInChildren<Enemy>())
                    if (e.enemyGrade is EnemyGrade.Boss or EnemyGrade.MiniBoss && e.gameObject.activeInHierarchy)
                    {
                        bossesSeen++;
                        Check(e.transform, "the " + e.enemyGrade + " " + e.name);
                    }
                if (outside) outOfView++;
            }
            Assert.True(starts.Contains((GameMode.Normal, end.Item1, end.Item2)), $"stage {end.Item1}-{end.Item2} did not begin; started: {string.Join(", ", starts)}");
        }
        var line = $"field in view: {frames} frames of {played.Count} stages, {outOfView} out of view";
        if (Environment.GetEnvironmentVariable("FIELD_IN_VIEW_SUMMARY") is { Length: > 0 } file) File.WriteAllText(file, line + "\n");
        Assert.True(bossesSeen > 0, "no boss took the field");
        Assert.True(outOfView == 0, line + "\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Damage_numbers_and_skill_names_fade_before_they_reach_the_HUD_or_the_picture_s_edge()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => starts.Count > 0, 1500), "the first stage did not start");
        var handler = f.Find<CameraHandler>();
        var camera = Camera.main!;
        var hero = GameManager.Player!;
        var problems = new List<string>();
        var seen = 0;
        var overHud = 0;
        // A new hero on the first stages: it takes hits and casts, its numbers rise from over its head at the
        // field's top left, where the stage and quest panels stand.
        foreach (var (width, height, zoom) in Views.Take(5))
        {
            Ziradodu.Engine.Screen.width = width;
            Ziradodu.Engine.Screen.height = height;
            f.OnMainThread(() => handler.UpdateLensOrthoSize(zoom));
            var settleUntil = Time.unscaledTime + SettleSeconds;
            for (var frame = 0; frame < 60 * 40; frame++)
            {
                if (frame % 60 == 0)
                    f.OnMainThread(() =>
                    {
                        // Kept alive and casting, so the fight goes on with numbers over the hero all the time.
                        if (hero.Status.finalHp.FinalValue < 1_000_000UL) hero.Status.finalHp.AddBuffValue(1_000_000L);
                        hero.Status.Hp = hero.Status.finalHp.FinalValue;
                    });
                else f.host.Step();
                if (Time.unscaledTime < settleUntil) continue;
                var field = ClearField.Of(camera);
                var over = false;
                void Check(WorldText text, string what)
                {
                    if (!text.gameObject.activeInHierarchy || !text.enabled || text.color.a <= 0f || text.text.Length == 0) return;
                    seen++;
                    if (field.Contains(field.ScreenOf(text.worldRect), out var why)) return;
                    over = true;
                    if (problems.Count < 12) problems.Add($"{width}x{height} {zoom}: {what} \"{text.text}\" (opacity {text.color.a:0.00}) {why}");
                }
                foreach (var o in EngineObject.FindObjectsByType<FloatingText>())
                    Check(o.transform.GetChild(0).GetComponent<WorldText>()!, "the number");
                for (var i = 0; i < SkillNameLabels.ShownCount; i++) Check(SkillNameLabels.ShownAt(i), "the skill name");
                if (over) overHud++;
            }
        }
        Assert.True(seen > 0, "no number or name showed");
        Assert.True(overHud == 0, $"{overHud} frames drew a number or a name off the clear field\n" + string.Join("\n", problems));
    }
}
