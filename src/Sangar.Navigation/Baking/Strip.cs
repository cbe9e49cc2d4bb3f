namespace Sangar.Navigation.Baking;

/// <summary>Linked floors of one area in one row, from cell X eastwards. FirstFloor is the one at X.</summary>
readonly record struct Strip(int X, int Length, int FirstFloor);
