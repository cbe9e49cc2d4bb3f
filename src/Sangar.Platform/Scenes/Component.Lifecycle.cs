/*
 * Carries a component from attachment to removal, calling its lifecycle steps as its state
 * changes. UpdatePresence settles the listing and IsLive, and UpdateLife derives the play steps
 * from those two, so presence has to be updated first. StartIfDue gives the one Start, and
 * RemoveNow takes the component all the way down. Steps and notices run inside a catch that logs,
 * so an exception in one does not stop the sequence around it.
 */
namespace Sangar.Platform.Scenes;

// Which step is due when. Both updates compare what is with what should be, so steps may switch anything, in any order.
public abstract partial class Component
{
    bool isListed;
    bool isCreated;
    bool isSwitchedOn;
    bool isStarted;
    bool isRemoved;
    bool isGone;
    /// <summary>
    /// A routine runs only while the generation it holds equals this, so changing the number ends
    /// older routines without visiting them.
    /// </summary>
    int routineGeneration;

    internal override bool IsGone => isGone || Owner?.IsGone == true;

    public void RemoveNow()
    {
        if (isRemoved)
            return;
        // Set first, because it makes UpdatePresence see the component as inactive, and a step
        // that calls RemoveNow again returns at once.
        isRemoved = true;
        UpdatePresence();
        UpdateLife();
        BidFarewell();
        Owner.Forget(this);
        isGone = true;
    }

    internal bool StillRuns(int generation) => generation == routineGeneration;

    internal void AttachTo(SceneObject owner) =>
        Owner = Owner is null
            ? owner
            : throw new InvalidOperationException($"{this} cannot be added to a second object.");

    /// <summary>The same values, with no owner and no past.</summary>
    internal Component Blank()
    {
        var blank = (Component)MemberwiseClone();
        blank.Owner = null!;
        // The clone copies these flags too; left set, they would make the copy skip its own
        // Created and Start.
        blank.isListed = blank.IsLive = blank.isCreated = blank.isSwitchedOn = false;
        blank.isStarted = blank.isRemoved = blank.isGone = false;
        return blank;
    }

    /// <summary>Joins or leaves the searches and the platform's systems.</summary>
    internal void UpdatePresence()
    {
        bool isActive = Owner.IsActiveInScene && !isRemoved;
        if (isActive != isListed)
        {
            isListed = isActive;
            Owner.Stage!.Index.Set(this, isActive);
            StopAllRoutines();
        }
        // Disabling a component on an active object runs LeftScene but leaves it listed, so this
        // method does not stop its routines.
        if (IsLive != (isActive && IsEnabled))
        {
            IsLive = !IsLive;
            Run(IsLive ? Step.JoinedScene : Step.LeftScene);
        }
    }

    /// <summary>Takes the play steps that the present state calls for.</summary>
    internal void UpdateLife()
    {
        if (Owner.Stage is not { IsPlaying: true } stage)
            return;
        // Tests the listing, not IsLive, so a disabled component on an active object is still
        // created.
        if (isListed && !isCreated)
        {
            isCreated = true;
            Run(Step.Created);
        }
        if (isSwitchedOn == IsLive)
            return;
        isSwitchedOn = IsLive;
        // Switching off before Start leaves the waiting entry alone; StartIfDue checks the state
        // again.
        if (isStarted)
            stage.Steps.Set(this, isSwitchedOn);
        else if (isSwitchedOn)
            stage.Steps.AwaitStart(this);
        Run(isSwitchedOn ? Step.SwitchedOn : Step.SwitchedOff);
    }

    internal void StartIfDue()
    {
        if (isStarted || !isSwitchedOn)
            return;
        isStarted = true;
        // Comes before Start, so that a component switching itself off in Start is not enrolled
        // again afterwards.
        Owner.Stage!.Steps.Set(this, true);
        Run(Step.Start);
    }

    internal void BidFarewell()
    {
        if (!isCreated)
            return;
        isCreated = false;
        Run(Step.Destroyed);
    }

    /// <summary>Gives the component a notice; a failure is logged and goes no further.</summary>
    internal void Tell<T>(T news, Action<Component, T> notice)
    {
        try
        {
            notice(this, news);
        }
        catch (Exception error)
        {
            Log.Error(error, this);
        }
    }

    internal void Run(Step step)
    {
        try
        {
            // csharpier-ignore
            switch (step)
            {
                case Step.PhysicsStep: PhysicsStep(); break;
                case Step.Frame: Frame(); break;
                case Step.Sequence: Sequence(); break;
                case Step.Animate: Animate(); break;
                case Step.LateFrame: LateFrame(); break;
                case Step.JoinedScene: JoinedScene(); break;
                case Step.Created: Created(); break;
                case Step.SwitchedOn: SwitchedOn(); break;
                case Step.Start: Start(); break;
                case Step.SwitchedOff: SwitchedOff(); break;
                case Step.LeftScene: LeftScene(); break;
                case Step.Destroyed: Destroyed(); break;
            }
        }
        catch (Exception error)
        {
            Log.Error(error, this);
        }
    }
}
