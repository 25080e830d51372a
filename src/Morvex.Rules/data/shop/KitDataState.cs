namespace zudeviduduvoze.morvex.data.meta;

/// <summary>How many kits a player's fragments make, and how many fragments are left over.</summary>
public readonly record struct KitDataState(int KitOwned, int FragmentInExcess);
