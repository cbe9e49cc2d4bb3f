using Sangar.Content.Art.Vehicles;
using Sangar.Content.Sound;
using Sangar.Game.Player;
using Sangar.Game.Traffic;

namespace Sangar.Content.Templates;

/// <summary>Puts vehicles into a scene, with their wheels on the ground at the position given.</summary>
public static class Cars
{
    /// <summary>Metres a second.</summary>
    const float TopSpeed = 6;

    /// <summary>Metres a second, each second, with the motor still pulling. Much more locks the wheels.</summary>
    const float Deceleration = 5;

    /// <summary>Metres ahead of the nose that a driver watches; a car stops from its top speed in about four.</summary>
    const float SensorLength = 6;

    /// <summary>Degrees for each metre of wheelbase: a long vehicle must steer harder to hold the same bend.</summary>
    const float SteeringPerMetre = 21;
    const string Glass = "Glass";

    /// <summary>
    /// Solid scenery. Its windows are a child called "Glass" with a collider of its own, and each lamp has a dark
    /// <see cref="Glare"/>: all that a car alarm needs.
    /// </summary>
    /// <param name="hitBoxes">False for a car that is to get an alarm, which brings its own.</param>
    public static SceneObject Parked(VehicleStyle style, Vector3 position, float yaw, bool hitBoxes = true)
    {
        var meshes = VehicleMeshes.Of(style, lampsOn: false);
        SceneObject car = Shell(style, meshes, position, yaw, Layer.Default);
        car.IsStatic = true;
        foreach (float axle in (float[])[style.FrontAxle, style.RearAxle])
        foreach (int side in (int[])[-1, 1])
        {
            SceneObject wheel = VisibleWheel(car, meshes, style.Hub(side, axle));
            wheel.IsStatic = true;
            wheel.Add(new Collider { Form = new Form.Box(meshes.Wheel.Bounds.Size), Area = null });
        }
        if (style.IsWreck)
            SinkOntoRims(car, style, meshes);
        else
        {
            car.Find(Glass).Layer = Layer.Breakables;
            AddGlares(car, style, brightness: 0);
        }
        if (hitBoxes)
            AddHitBoxes(car);
        return car;
    }

    /// <summary>
    /// A car that patrols the <see cref="Lanes"/> that it is put on, facing the way that it is to go, and stops for
    /// the player and the car ahead. Give it a <see cref="CarAI.CustomDestination"/> to send it somewhere instead.
    /// </summary>
    public static CarAI Driving(VehicleStyle style, Vector3 position, float yaw, bool lampsOn = false)
    {
        var meshes = VehicleMeshes.Of(style, lampsOn);
        SceneObject car = Shell(style, meshes, position, yaw, Layer.Vehicles);
        car.Add(new Body { Mass = style.Mass });
        car.Add(Engine());
        car.Child("Driver").Add(new Model { Mesh = meshes.Driver, CastsShadow = false });
        AddHitBoxes(car);
        AddSensor(car, style);
        if (lampsOn)
            AddGlares(car, style, brightness: 0.6f);

        Wheel Sprung(int side, float axle) =>
            car.Child("Spring", style.Hub(side, axle)).Add(new Wheel { Radius = style.WheelRadius });
        Transform Shown(int side, float axle) => VisibleWheel(car, meshes, style.Hub(side, axle)).Transform;

        return car.Add(
            new CarAI
            {
                frontLeft = Sprung(-1, style.FrontAxle),
                frontRight = Sprung(1, style.FrontAxle),
                backLeft = Sprung(-1, style.RearAxle),
                backRight = Sprung(1, style.RearAxle),
                wheelFL = Shown(-1, style.FrontAxle),
                wheelFR = Shown(1, style.FrontAxle),
                wheelBL = Shown(-1, style.RearAxle),
                wheelBR = Shown(1, style.RearAxle),
                carFront = car.Child("Nose", Vectors.Forward * style.Nose).Transform,
                NavMeshLayers = [Lanes.WaypointArea, Lanes.RoadArea],
                MaxSteeringAngle = (int)(SteeringPerMetre * (style.FrontAxle - style.RearAxle)),
                DistanceToBrake = style.Nose + 3,
                DistanceToArrival = style.Nose + 5,
                MaxRPM = (int)(TopSpeed / (MathF.Tau * style.WheelRadius) * 60),
                BrakeTorque = (int)(CarAI.FullTorque + Deceleration * style.Mass / 4 * style.WheelRadius),
            }
        );
    }

    static SceneObject Shell(VehicleStyle style, VehicleMeshes meshes, Vector3 position, float yaw, int layer)
    {
        var car = new SceneObject(style.Name) { Layer = layer };
        car.Transform.SetPose(position, Rotations.Euler(yaw: yaw));
        car.Add(new Model { Mesh = meshes.Body });

        Cabin cabin = style.Cabin;
        AddSolid(
            car,
            "Panels",
            AxisBox.Between(
                new(-style.HalfWidth, style.Sill, style.Tail),
                new(style.HalfWidth, style.Waist, style.Nose)
            )
        );
        AddSolid(
            car,
            "Roof",
            AxisBox.Between(
                new(cabin.Lean - style.HalfWidth, cabin.Roof - 0.06f, cabin.RoofRear),
                new(style.HalfWidth - cabin.Lean, cabin.Roof, cabin.RoofFront)
            )
        );
        if (style.Load is { } load)
            AddSolid(car, "Load", load);
        if (!style.IsWreck)
        {
            SceneObject glass = car.Child(Glass);
            glass.Add(
                new Model
                {
                    Mesh = meshes.Glass,
                    Materials = [VehiclePaints.Glass],
                    CastsShadow = false,
                }
            );
            glass.Add(new Collider { Form = new Form.Hull(meshes.Glass), Area = null });
        }
        return car;
    }

    static void AddSolid(SceneObject car, string name, AxisBox box) =>
        car.Child(name).Add(new Collider { Form = new Form.Box(box.Size, box.Centre), Area = null });

    static void AddHitBoxes(SceneObject car)
    {
        foreach (SceneObject part in car.AllBelow<Collider>().Select(collider => collider.Owner))
        {
            Template impact = part.Name == Glass ? Effects.GlassImpact : Effects.MetalImpact;
            part.Add(new HitBox { ImpactObj = impact, ImpactDuraible = Effects.ImpactSeconds });
        }
    }

    static SceneObject VisibleWheel(SceneObject car, VehicleMeshes meshes, Vector3 hub) =>
        car.Child("Wheel", hub).Add(new Model { Mesh = meshes.Wheel }).Owner;

    static void SinkOntoRims(SceneObject car, VehicleStyle style, VehicleMeshes meshes)
    {
        car.Transform.Position -= Vectors.Up * (style.WheelRadius - meshes.Wheel.Bounds.Max.Y + 0.08f);
        car.Transform.Turn(Rotations.Euler(pitch: 2, roll: 4));
    }

    static void AddGlares(SceneObject car, VehicleStyle style, float brightness)
    {
        foreach (int side in (int[])[-1, 1])
        {
            AddGlare(style.Headlamp, VehiclePaints.Headlamp, radius: 0.35f);
            AddGlare(style.RearLamp, VehiclePaints.RearLamp, radius: 0.25f);

            void AddGlare(Vector3 lamp, Paint lens, float radius) =>
                car.Child("Lamp", new(lamp.X * side, lamp.Y, lamp.Z + MathF.CopySign(0.12f, lamp.Z)))
                    .Add(
                        new Glare
                        {
                            Colour = lens.Colour,
                            Radius = radius,
                            Brightness = brightness,
                        }
                    );
        }
    }

    static void AddSensor(SceneObject car, VehicleStyle style)
    {
        SceneObject sensor = car.Child("Sensor", new(0, 1, style.Nose + SensorLength / 2));
        sensor.Layer = Layer.Triggers;
        sensor.Add(
            new Collider { Form = new Form.Box(new(style.HalfWidth * 2 + 0.6f, 1.5f, SensorLength)), IsTrigger = true }
        );
        sensor.Add(new SensorManager { tagName = Tags.Player });
        sensor.Add(new SensorManager { tagName = Tags.Traffic });
        car.Find("Panels").Tag = Tags.Traffic;
    }

    static Speaker Engine() =>
        new()
        {
            Clip = Sounds.EngineLoop,
            Loops = true,
            PlaysWhenSwitchedOn = true,
            Volume = 0.5f,
            Spatial = 1,
            MinDistance = 3,
            MaxDistance = 35,
        };
}
