namespace Sangar.Game.Player;

/// <summary>
/// The level's objectives. One that is shown has an entry on the screen, and its targets switched on.
/// </summary>
public sealed class ObjectiveController : Component
{
    public sealed class Objetive
    {
        public string Description = "";
        public string SecondLanguageDescription = "";
        public Colour Color;

        /// <summary>Each carries a <see cref="TargetMarker"/>.</summary>
        public SceneObject[] ObjectiveTargets = [];
        public SceneObject? CurrentUIObject;
    }

    /// <summary>An entry. Its second image takes the objective's colour, and its first label the text.</summary>
    public Template DescriptionUIObject = null!;
    public Transform InstantiatePos = null!;
    public Objetive[] Objetives = [];

    /// <summary>The one shown last.</summary>
    public int CurrentObjective;
    public bool FirstObjective;
    public int FirstObjectiveindex;

    public void CleanAndSetNewObjective(int i)
    {
        ClearAllObjective();
        SetNewObjectve(i);
    }

    /// <summary>Shows an objective beside those that are shown. If it is one of them, its entry is replaced.</summary>
    public void SetNewObjectve(int i)
    {
        CurrentObjective = i;
        Objetive objective = Objetives[i];
        objective.CurrentUIObject?.Destroy();
        SceneObject entry = objective.CurrentUIObject = DescriptionUIObject.Spawn(InstantiatePos);
        entry.Switch(true);
        entry.AllBelow<ImageBox>()[1].Colour = objective.Color;
        entry.AllBelow<Label>()[0].Text = LanguageSetter.Farsi
            ? objective.Description
            : objective.SecondLanguageDescription;
        foreach (SceneObject target in objective.ObjectiveTargets)
        {
            target.Switch(true);
            target.Require<TargetMarker>().Colour = objective.Color;
        }
    }

    public void ClearAllObjective()
    {
        foreach (Objetive objective in Objetives)
        {
            objective.CurrentUIObject?.Destroy();
            objective.CurrentUIObject = null;
            foreach (SceneObject target in objective.ObjectiveTargets)
                target.Switch(false);
        }
    }

    protected override void Start()
    {
        ClearAllObjective();
        if (FirstObjective)
            CleanAndSetNewObjective(FirstObjectiveindex);
    }
}
