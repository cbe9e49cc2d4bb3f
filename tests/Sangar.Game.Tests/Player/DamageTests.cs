/*
 * Checks what a hit sets off: damage passed on by a HitBox, the player's health and its overlay,
 * the page shown on death, and the arrow that points at an attacker. The player tests hang the
 * images they need on the player inside Play's callback, then send damage through Hurt, which goes
 * by way of the player's HitBox. Most checks depend on how many seconds have been run since the
 * hit.
 */
using Sangar.Content.Templates;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Player;

public sealed class DamageTests : PlayerTest
{
    static readonly Template Arrow = new("Arrow", root => root.Add<ImageBox>().Owner.Add<DamageIndicator>());

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_hit_reaches_the_owner_above_then_shows_its_effect_and_is_announced(bool effectsOn, bool shatters)
    {
        // The setting must be in place before the hit, since it decides whether an effect is made
        // at all.
        SettingsUI.SettingData.ImpactEffect = effectsOn;
        Dummy owner = new SceneObject("Owner").Add(new Dummy { Shatters = shatters });
        HitBox head = owner
            .Owner.Child("Head", Vectors.Up)
            .Add(
                new HitBox
                {
                    DamageMultiplier = 3,
                    ImpactObj = Effects.GlassImpact,
                    ImpactDuraible = 1,
                }
            );
        int announced = 0;
        head.OnHit.Listen(() => announced++);

        head.Hit(owner.Transform, Damage: 10, Force: 5, new Vector3(0, 1, -2), Quaternion.Identity);

        // The damage is 10 * 3 = 30, and a force of 5 with no rotation becomes a push of 5 along
        // +z.
        Assert.Equal((30, new Vector3(0, 1, -2), new Vector3(0, 0, 5)), Assert.Single(owner.Hits));
        Assert.Equal(1, announced);
        Particles? effect = World.First<Particles>();
        Assert.Equal(effectsOn, effect.Exists());
        // A shattering owner destroys itself inside its own Hit, before the effect is placed. The
        // effect must then still appear, but not as a child of the head that has gone. With
        // effects off, the missing effect makes the right side false as well.
        Assert.Equal(effectsOn && !shatters, effect?.Transform.Parent == head.Transform);
        RunSeconds(1.1f);
        Assert.False(effect.Exists());
    }

    [Fact]
    public void Health_comes_back_after_a_quiet_spell_and_the_overlay_shows_what_is_lost()
    {
        Play([], () => Player.Health.HealthBar = Image());

        Hurt(30);
        // Stops just short of the waiting time, so nothing may have been refilled yet. The
        // overlay's alpha is the share of health lost, 30 of 100.
        RunSeconds(Player.Health.WaitAfterRefillHealth - 0.1f);
        Assert.Equal(70, Player.Health.CurrentHealth);
        Assert.Equal(0.3f, Player.Health.HealthBar!.Alpha, 3);

        RunSeconds(3);
        Assert.Equal(100, Player.Health.CurrentHealth);
        Assert.Equal(0, Player.Health.HealthBar.Alpha);
    }

    [Fact]
    public void Death_unfolds_the_fail_page_once_and_locks_nothing()
    {
        var page = new DeathPage { TargetTimeScale = 0.5f, FadeSpeed = 1 };
        Play(
            [],
            () =>
            {
                page.Pannel = Image(alpha: 0.8f);
                page.CauseOfDeath = new SceneObject("Cause").Add<Label>();
                page.Options = new SceneObject("Options");
                foreach (SceneObject part in (SceneObject[])[page.Pannel.Owner, page.CauseOfDeath.Owner, page.Options])
                    part.Switch(false);
                new SceneObject("Page").Add(page);
            }
        );

        Hurt(250);
        Assert.Equal(0, Player.Health.CurrentHealth);
        RunSeconds(1.4f);
        // The clock runs at half speed after death, so 1.4 seconds at a fade speed of 1 give 1.4 *
        // 0.5 = 0.7. The panel therefore fades in from 0, although it was made with an alpha of
        // 0.8.
        Assert.InRange(page.Pannel.Alpha, 0.65f, 0.75f);
        Assert.False(page.CauseOfDeath.Owner.IsActive);

        // A second call while the page unfolds must neither restart it nor replace the text, which
        // the checks on Options and CauseOfDeath below depend on. Walking meanwhile shows that the
        // controls stay free.
        page.ShowFailPage("Another cause");
        Hold(seconds: 2, Key.W);
        Assert.False(page.Options.IsActive);
        RunSeconds(0.3f);
        Assert.True(page.Options.IsActive);
        Assert.Equal("تو مردی", page.CauseOfDeath.Text);
        Assert.True(Player.Transform.Position.Z > 3);
    }

    /// <summary>
    /// Rotation is counterclockwise from straight ahead, so an attacker on the right gives -90 and
    /// one behind on the left gives 135.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 0)]
    [InlineData(9, 0, -90)]
    [InlineData(-9, -9, 135)]
    public void An_arrow_points_at_the_attacker_even_when_it_is_gone_and_fades(float x, float z, float degrees)
    {
        Play(
            [],
            () => (Player.Health.IndicatorObj, Player.Health.IndicatorInstantiatePos) = (Arrow, Image().Transform)
        );
        var truck = new SceneObject("Truck");
        SceneObject attacker = truck.Child("Gunner", Player.View.Camera.Transform.Position + new Vector3(x, 0, z));

        Hurt(1, attacker.Transform);
        RunFrames(2);
        attacker.DestroyNow();
        // The attacker was a child of the truck. Moving the truck after the attacker is destroyed
        // shows that the arrow holds the last known place and doesn't follow the parent.
        truck.Transform.Position = new Vector3(50, 0, 0);
        RunFrames(2);

        DamageIndicator arrow = World.First<DamageIndicator>()!;
        Assert.Equal(degrees, arrow.Widget.Rotation, tolerance: 0.1f);
        RunSeconds(1 / Player.Health.FadeSpeed);
        Assert.False(arrow.Exists());
    }

    void Hurt(float damage, Transform? attacker = null) =>
        Player.Owner.Require<HitBox>().Hit(attacker ?? Player.Transform, damage, Force: 1, default, default);
}
