/*
 * Assembles battle units in code, as a root object with physics and movement, a painted skeleton
 * body and a fixed row of child objects. Each public Create method runs the same sequence:
 * UnitRoot, then the unit component and its data, then Body, then Parts. That order matters,
 * because children are found by index and Body has to be child 0 before Parts appends 1 to 7. The
 * skeleton data and pool addresses are static and shared between units, while objects and
 * components are made anew on each call.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The battle units as prefabs: the hero, a companion of a given template and look, and enemies by template and
/// grade. Every unit has the parts the unit base finds by child index: 0 body, 1 weapon (1/0 muzzle, 1/1/0 combo
/// slashes), 2 status bar (2/0/0 health fill, 2/1 effect icons), 4 companion slots (hero), 5 buff anchor,
/// 6/0 skill-name label, 7 hit-effect anchor.
/// </summary>
public static class UnitPrefabs
{
    /// <summary>
    /// The hero and the companions share this layer. Child objects copy it from their parent, and
    /// Parts compares the root's layer with EnemyLayer to pick the health bar's fill.
    /// </summary>
    public const int PlayerLayer = 3;
    public const int EnemyLayer = 6;
    /// <summary>
    /// Base for what is drawn around a unit: slashes at 4990, bar back 5000, fill 5001, effect
    /// icons and their progress 5002, skill label 5005. Keep the gaps when changing it, or the fill
    /// can end up behind its back.
    /// </summary>
    public const int BarSortingOrder = 5000;
    public const string WeaponSlot = "weapon";

    /// <summary>Pool address of the hero's and companions' arrows and of the enemies' bolts.</summary>
    public static readonly int[] ArrowPoolId = { BattlePools.ProjectileType, 0, 0 };
    public static readonly int[] BoltPoolId = { BattlePools.ProjectileType, 0, 1 };

    /// <summary>
    /// The weapon names CreateCompanion chooses from (bow, staff, sword/wood) have to be listed in
    /// this slot.
    /// </summary>
    private static readonly SkeletonData CatSkeleton = new SkeletonData("cat")
        .AddSkin("def").AddSkin("skin_common").AddSkin("skin_uncommon").AddSkin("skin_rare")
        .AddSkin("skin_epic").AddSkin("skin_unique").AddSkin("skin_legendary")
        .AddSlot(WeaponSlot, "sword/wood", "sword/wood", "bow", "staff", "weapon_common", "weapon_uncommon", "weapon_rare", "weapon_epic", "weapon_unique", "weapon_legendary");

    private static readonly SkeletonData BlobSkeleton = new SkeletonData("blob").AddSkin("def").AddSlot(WeaponSlot, null, "sword/wood", "staff");

    /// <summary>
    /// Runs after the static field initialisers above, so both skeletons already exist here.
    /// </summary>
    static UnitPrefabs()
    {
        CatSkeleton.defaultSkinName = "def";
        BlobSkeleton.defaultSkinName = "def";
    }

    /// <summary>Fur and markings by companion race.</summary>
    // The coat its portrait wears, so a companion looks the same in battle and on its card.
    public static (Color fur, Color marks) RaceColours(CompanionRace race) => Runtime.UI.PortraitPainters.Coat(race);

    /// <summary>
    /// The hero's coat is fixed, unlike a companion's, which follows race and rarity. It is also
    /// the one unit built with companion slots, four of them.
    /// </summary>
    public static Player CreateHero(SOAI template, SOAIGlobalSetting? settings)
    {
        var root = UnitRoot("Player", "Player", PlayerLayer, template);
        var hero = root.AddComponent<Player>();
        hero.aiData = template;
        hero.globalSetting = settings;
        Body(root, CatSkeleton, SkeletonLook.Cat(new Color(0.96f, 0.62f, 0.26f), new Color(0.78f, 0.4f, 0.12f), new Color(1f, 0.84f, 0.2f), 1.3f));
        Parts(root, template, ArrowPoolId, companionSlots: 4);
        return hero;
    }

    public static PlayerCompanion CreateCompanion(string name, SOAI template, CompanionRace race, Rarity rarity, SOAIGlobalSetting? settings)
    {
        var root = UnitRoot(name, "PlayerCompanion", PlayerLayer, template);
        var companion = root.AddComponent<PlayerCompanion>();
        companion.aiData = template;
        companion.globalSetting = settings;
        var (fur, marks) = RaceColours(race);
        var body = Body(root, CatSkeleton, SkeletonLook.Cat(fur, marks, Painters.RarityColor((int)rarity), 1.05f));
        // Attack type is tested before class: a ranged mage gets the bow, a mage of another type
        // the staff, and a fighter that is neither ranged, mage nor cleric the wooden sword.
        var weapon = template.type == AIType.Ranged ? "bow" : template.unitClass is UnitClass.Mage or UnitClass.Cleric ? "staff" : "sword/wood";
        body.GetComponent<SkeletonAnimation>()!.skeleton!.SetAttachment(WeaponSlot, weapon);
        Parts(root, template, ArrowPoolId, companionSlots: 0);
        return companion;
    }

    public static Enemy CreateEnemy(string name, SOAI template, EnemyGrade grade, SOAIGlobalSetting? settings, ulong coinDrop = 5, ulong maxCoinDrop = 10)
    {
        var root = UnitRoot(name, "Enemy", EnemyLayer, template);
        var enemy = root.AddComponent<Enemy>();
        enemy.aiData = template;
        enemy.globalSetting = settings;
        enemy.enemyGrade = grade;
        enemy.coinDrop = coinDrop;
        enemy.maxCoinDrop = maxCoinDrop;
        // Grade decides the look first, and attack type matters only for grades not named here. A
        // ranged captain is still the orange horned blob at height 1.35, while an ordinary ranged
        // enemy is a blue horned one and an ordinary melee enemy a green slime, both at 1.05.
        var (variant, colour, height) = grade switch
        {
            EnemyGrade.Boss => ("boss", new Color(0.55f, 0.2f, 0.6f), 2.2f),
            EnemyGrade.MiniBoss => ("boss", new Color(0.75f, 0.3f, 0.3f), 1.7f),
            EnemyGrade.Captain => ("horned", new Color(0.85f, 0.55f, 0.2f), 1.35f),
            _ => (template.type == AIType.Ranged ? "horned" : "slime", template.type == AIType.Ranged ? new Color(0.35f, 0.55f, 0.9f) : new Color(0.4f, 0.78f, 0.4f), 1.05f),
        };
        // Boss and MiniBoss share the "boss" variant, but only MiniBoss sets this flag; the shared
        // controller has separate states ending in "_miniboss".
        enemy.isUsingEnemyGradeAnimationExclusive = grade == EnemyGrade.MiniBoss;
        if (template.type == AIType.Melee)
        {
            // Melee enemies close in on a point of their own beside the hero instead of all on the hero.
            var mover = root.GetComponent<AIPathfinder>()!;
            mover.canKeepDistance = true;
            mover.keepDistanceCheckLength = 2.5f;
        }
        var body = Body(root, BlobSkeleton, SkeletonLook.Blob(variant, colour, Color.white, height));
        var mesh = body.AddComponent<MeshRenderer>();
        // Made per enemy, so changing the fill on one body leaves the others as they are.
        var material = new Material("enemy-body");
        material.SetColor(Material.FillColorId, Color.white);
        material.SetFloat(Material.FillPhaseId, 0f);
        mesh.sharedMaterial = material;
        body.GetComponent<SkeletonPainter>()!.meshRenderer = mesh;
        Parts(root, template, BoltPoolId, companionSlots: 0);
        return enemy;
    }

    /// <summary>
    /// Makes the root with its body collider and movement parts. The caller adds the unit component
    /// afterwards, and CreateEnemy relies on the AIPathfinder added here.
    /// </summary>
    private static GameObject UnitRoot(string name, string tag, int layer, SOAI template)
    {
        var root = new GameObject(name) { tag = tag, layer = layer };
        var rb = root.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        rb.drag = 2f;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.8f, 1f);
        // With the 0.8 by 1 size this spans x -0.4 to 0.4 and y 0 to 1, so the root's position is
        // the middle of the unit's bottom edge.
        box.offset = new Vector2(0f, 0.5f);
        root.AddComponent<AIDestinationSetter>();
        var mover = root.AddComponent<AIPathfinder>();
        mover.minSpeed = 0.5f;
        // The template's speed counts as at least 1 before scaling: 0.4 gives 1.5, and 2 gives 3.
        mover.maxSpeed = 1.5f * MathF.Max(template.baseMovementSpeed, 1f);
        mover.accelerateDuration = 0.4f;
        // Ranged units stop at their attack radius, but no closer than 1; the others go on to 1.1.
        mover.endReachedDistance = template.type == AIType.Ranged ? MathF.Max(template.rangeAttackRadius, 1f) : 1.1f;
        return root;
    }

    /// <summary>
    /// Appends the new object as the parent's last child, so the order of calls sets the child
    /// index. The layer is copied once, at creation.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name) { layer = parent.layer };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = local;
        return go;
    }

    /// <summary>
    /// Call before Parts, so that the body takes child index 0. The painter is given the same
    /// skeleton and animator that sit on this object.
    /// </summary>
    private static GameObject Body(GameObject root, SkeletonData skeletonData, SkeletonLook look)
    {
        var body = Child(root, "Body", Vector3.Zero);
        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = UnitAnimations.Controller;
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = skeletonData;
        body.AddComponent<AnimationEvents>();
        var painter = body.AddComponent<SkeletonPainter>();
        painter.skeletonAnimation = skeleton;
        painter.animator = animator;
        painter.look = look;
        return body;
    }

    /// <summary>
    /// Adds children 1 to 7 in the order the unit base expects. Inserting, removing or reordering a
    /// direct child of the root here shifts the indices after it.
    /// </summary>
    private static void Parts(GameObject root, SOAI template, int[] projectilePoolId, int companionSlots)
    {
        var weaponObject = Child(root, "Weapon", Vector3.Zero);
        var weaponBox = weaponObject.AddComponent<BoxCollider2D>();
        weaponBox.isTrigger = true;
        // Reaches a target standing in front, above or below: enemies close in from every side.
        weaponBox.size = new Vector2(2f, 3f);
        // Covers x -0.5 to 1.5 and y -1 to 2 around the root, so it reaches past the body's own
        // box on each side and furthest in front.
        weaponBox.offset = new Vector2(0.5f, 0.5f);
        weaponBox.enabled = false;
        var weapon = weaponObject.AddComponent<Weapon>();
        // Cloned so that a weapon changing its address cannot alter the static array the other
        // units are built from.
        weapon.projectilePoolerID = (int[])projectilePoolId.Clone();
        weapon.muzzleTransform = Child(weaponObject, "Muzzle", new Vector3(0.55f, 0.6f, 0f)).transform;
        var slashes = Child(weaponObject, "Slashes", Vector3.Zero);
        var combo = Child(slashes, "Combo", new Vector3(0.7f, 0.55f, 0f));
        for (var i = 0; i < 3; i++)
        {
            var slash = Child(combo, "Slash" + (i + 1), Vector3.Zero);
            // The three slashes are turned to -30, 0 and 30 degrees.
            slash.transform.localRotation = -30f + 30f * i;
            var sprite = slash.AddComponent<SpriteRenderer>();
            sprite.sprite = BattleSprites.Slash;
            sprite.sortingOrder = BarSortingOrder - 10;
            slash.AddComponent<Lifetime>().seconds = 0.15f;
        }

        var bar = Child(root, "StatusBar", new Vector3(0f, template.type == AIType.Nothing ? 1.5f : 1.55f, 0f));
        var back = Child(bar, "Hp", Vector3.Zero);
        back.transform.localScale = new Vector3(1f, 0.12f, 1f);
        var backSprite = back.AddComponent<SpriteRenderer>();
        backSprite.sprite = BattleSprites.BarBack;
        backSprite.sortingOrder = BarSortingOrder;
        // Sits at the left end of a back one unit wide. As a child of the scaled back it takes on
        // the 0.12 thickness.
        var fill = Child(back, "Fill", new Vector3(-0.5f, 0f, 0f));
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.sprite = root.layer == EnemyLayer ? BattleSprites.EnemyFill : BattleSprites.HeroFill;
        fillSprite.sortingOrder = BarSortingOrder + 1;
        var icons = Child(bar, "Effects", new Vector3(-0.4f, 0.22f, 0f));
        var holder = icons.AddComponent<SkillEffectIndicatorHolder>();
        // The two arrays run in parallel: entry i of each belongs to the same effect, with the
        // progress bar under its icon. Both start inactive.
        holder.imgSkillIndicators = new SpriteRenderer[3];
        holder.imgProgressBars = new SpriteRenderer[3];
        for (var i = 0; i < 3; i++)
        {
            var icon = Child(icons, "Icon" + i, new Vector3(0.3f * i, 0f, 0f));
            icon.transform.localScale = new Vector3(0.26f, 0.26f, 1f);
            var iconSprite = icon.AddComponent<SpriteRenderer>();
            iconSprite.sortingOrder = BarSortingOrder + 2;
            icon.SetActive(false);
            holder.imgSkillIndicators[i] = iconSprite;
            var progress = Child(icons, "Progress" + i, new Vector3(0.3f * i - 0.125f, -0.16f, 0f));
            // Starts at zero width, so the bar is empty until something scales it.
            progress.transform.localScale = new Vector3(0f, 0.06f, 1f);
            var progressSprite = progress.AddComponent<SpriteRenderer>();
            progressSprite.sprite = BattleSprites.EffectProgressFill;
            progressSprite.sortingOrder = BarSortingOrder + 2;
            progress.SetActive(false);
            holder.imgProgressBars[i] = progressSprite;
        }

        // Holds index 3, which keeps the companion slots at 4 and the anchors after them in place.
        Child(root, "Spare", Vector3.Zero);
        // Created even when there are no slots, because the buff anchor must still land on index
        // 5.
        var slots = Child(root, "CompanionSlots", Vector3.Zero);
        // Integer division puts two slots in a column behind the unit: 0 and 1 at x -1.2, 2 and 3
        // at x -2.1, with even slots at y 0.7 and odd ones at -0.7.
        for (var i = 0; i < companionSlots; i++)
            Child(slots, "Slot" + i, new Vector3(-1.2f - 0.9f * (i / 2), i % 2 == 0 ? 0.7f : -0.7f, 0f));
        Child(root, "BuffAnchor", new Vector3(0f, 0.5f, 0f));
        var labelRoot = Child(root, "SkillLabel", new Vector3(0f, 2f, 0f));
        var label = Child(labelRoot, "Text", Vector3.Zero);
        var text = label.AddComponent<WorldText>();
        text.fontSize = 0.35f;
        text.color = new Color(1f, 0.95f, 0.6f);
        text.sortingOrder = BarSortingOrder + 5;
        label.AddComponent<Lifetime>().seconds = 1.2f;
        label.SetActive(false);
        Child(root, "HitAnchor", new Vector3(0f, 0.5f, 0f));
    }
}
