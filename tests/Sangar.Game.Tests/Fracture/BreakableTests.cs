/*
 * Plays out the breaking of props and the alarm of a shot car. OpenProp has a
 * BrekableObjectCreator turn a cube into a prop, and hands back the health manager that holds the
 * standing fragments and a hidden copy of them. Shoot strikes a part's HitBox directly and then
 * runs frames, so that the asserts see the outcome. The alarm tests build their cars by hand and
 * follow the siren and the lamps over time.
 */
using Sangar.Game.Fracture;
using Sangar.Game.Player;
using Sangar.Game.Tests.Slicing;

namespace Sangar.Game.Tests.Fracture;

public sealed class BreakableTests : StageTest
{
    [Fact]
    public void A_shot_prop_chips_then_swaps_for_loose_pieces_pushes_the_struck_one_and_lets_them_vanish_in_turn()
    {
        BrekableObjectHealthManager prop = OpenProp(isVoronoi: false);
        // Taken now because the prop itself is gone once it breaks. Index i here is the loose twin
        // of fragment i in prop.Childs.
        SceneObject[] loose = prop.DestructionCopy.Childs;
        int breaks = 0;
        prop.OnBreaking.Listen(() => breaks++);

        // This 20 and the later 10 add up to the Health of 30 from OpenProp, so the first shot
        // only costs the struck fragment and the second breaks the prop.
        Shoot(prop.Childs[2], damage: 20);
        Assert.Equal([true, true, false, true], prop.Childs.Select(fragment => fragment.Exists()));
        Assert.False(loose[0].IsActiveInScene);

        Shoot(prop.Childs[1], damage: 10);
        Assert.False(prop.Exists());
        // Fragment 2 was already shot off, so its twin must not reappear among the loose pieces.
        Assert.Equal([true, true, false, true], loose.Select(fragment => fragment.IsActiveInScene));
        RunSeconds(0.1f);
        // Exists is asked first because Require would have no body to return for a piece that is
        // gone. Only piece 1, the twin of the fragment struck last, has been pushed along X.
        Assert.Equal(
            [false, true, false, false],
            loose.Select(fragment => fragment.Exists() && fragment.Require<Body>().Velocity.X > 1)
        );
        RunSeconds(1.4f);
        // About 1.5 seconds after the break, piece 0 has vanished while 1 and 3 remain, so the
        // pieces do not all go at the same moment.
        Assert.Equal([false, true, false, true], loose.Select(fragment => fragment.Exists()));
        Shoot(loose[3], damage: 100);
        // Hitting a loose piece removes it without raising OnBreaking again, so the count stays at
        // 1.
        Assert.Equal((false, 1), (loose[3].Exists(), breaks));
    }

    [Fact]
    public void A_Voronoi_prop_has_a_group_for_its_submesh_and_a_hidden_copy_beside_it()
    {
        BrekableObjectHealthManager prop = OpenProp(isVoronoi: true);

        Assert.Equal("CubeBreakalbe Parentparent/CubeBreakalbe Parent/Sub0/Fragment3", prop.Childs[^1].Path);
        Assert.Equal(prop.Childs.Select(part => part.Path), prop.DestructionCopy.Childs.Select(part => part.Path));
        Assert.All(
            prop.DestructionCopy.Childs,
            part =>
                Assert.Equal(
                    (true, 10, new Vector3(5, 1, 0)),
                    (part.Get<Body>().Exists(), part.Layer, part.Transform.Position)
                )
        );
        // The cube has a volume of 1, so fragments that overlapped or left a gap would miss this
        // sum.
        Assert.Equal(1, Solids.VolumeOf(prop.Owner.AllBelow<Model>().Select(model => model.Mesh!)), 1e-4);
    }

    [Fact]
    public void A_car_alarm_runs_on_from_the_last_hit_and_shot_glass_goes()
    {
        var car = new SceneObject("Car");
        (SceneObject door, SceneObject glass) = (car.Child("Door"), car.Child("Glass"));
        door.Add<Collider>();
        glass.Add<Collider>();
        Glare lamp = door.Add<Glare>();
        car.Add(
            new CarAlarm
            {
                AlarmClip = new SoundClip("Alarm", 1, () => []),
                AlarmTiming = 2,
                AlarmLightSpeed = 0.5f,
            }
        );
        // The test adds only colliders and lamps; the HitBox that Shoot needs and the Speaker
        // below come from the components' own set-up.
        RunFrames();
        Speaker siren = car.Require<Speaker>();
        Assert.Equal((false, 0), (siren.IsPlaying, lamp.Brightness));

        Shoot(door, damage: 1);
        RunSeconds(1.5f);
        Shoot(glass, damage: 1);
        RunSeconds(1.5f);
        // The second hit falls at 1.5 s and the alarm lasts 2 s, so it sounds until about 3.5 s
        // and is still on at 3 s. One play in all shows that the hit prolonged the sound and did
        // not start it again.
        Assert.Equal((true, 1, true, false), (siren.IsPlaying, siren.Plays, door.Exists(), glass.Exists()));
        // Three seconds at a light speed of 0.5 give an angle of 1.5, whose sine is about 0.997.
        Assert.True(lamp.Brightness > 0.9f);

        RunSeconds(1);
        Assert.Equal((false, 0), (siren.IsPlaying, lamp.Brightness));
    }

    [Fact]
    public void An_alarm_that_lasts_no_time_sounds_for_the_frame_of_the_shot_and_each_flare_lags_the_next()
    {
        var car = new SceneObject("Car");
        car.Add<Collider>();
        Glare[] lamps = [car.Child("Left").Add<Glare>(), car.Child("Right").Add<Glare>()];
        // AlarmTiming is left out, so the alarm has no time to run beyond the frame in which it is
        // set off.
        car.Add(new CarAlarm { AlarmClip = new SoundClip("Alarm", 1, () => []), AlarmLightSpeed = 6 });
        RunFrames();
        Speaker siren = car.Require<Speaker>();

        // Inside a frame, before the alarm's own step, as a shot is.
        MainThread.Post(() => car.Require<HitBox>().Hit(car.Transform, 1, Force: 0, Vector3.Zero, Quaternion.Identity));
        RunFrames();
        Assert.True(siren.IsPlaying);
        // A light speed of 6 comes to 0.1 over a sixtieth of a second, and the second lamp is one
        // such step ahead of the first.
        Assert.Equal(MathF.Sin(0.1f), lamps[0].Brightness, tolerance: 1e-5f);
        Assert.Equal(MathF.Sin(0.2f), lamps[1].Brightness, tolerance: 1e-5f);

        RunFrames();
        Assert.Equal((false, 0, 0), (siren.IsPlaying, lamps[0].Brightness, lamps[1].Brightness));
    }

    BrekableObjectHealthManager OpenProp(bool isVoronoi)
    {
        var creator = new BrekableObjectCreator
        {
            Health = 30,
            FragmentCount = 4,
            DestructionDestroyingTime = 1,
            DestructionCopyLayer = 10,
            ForceMultiplier = 100,
            VoroniType = isVoronoi,
        };
        // The breakable is made while the scene is being set up. The source cube must end up
        // inactive, or it would stand in the same place as its fragments.
        Open(() => Solids.Cube(at: new(5, 1, 0)).Add(creator).CreateBreakable());
        Assert.False(creator.Owner.IsActive);
        return World.First<BrekableObjectHealthManager>()!;
    }

    void Shoot(SceneObject part, float damage)
    {
        part.Require<HitBox>().Hit(part.Transform, damage, Force: 1, Vector3.Zero, Quaternion.Identity);
        RunFrames();
    }
}
