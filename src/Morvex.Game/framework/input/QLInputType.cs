/*
 * Selects whether the manager polls a binding's keys or reads its axis.
 */
namespace zudeviduduvoze.commonscripts.input;

public enum QLInputType
{
    /// <summary>
    /// Must stay first: SetKey leaves InputType at its default of 0. The numbers are also stored in
    /// the file.
    /// </summary>
    Key,
    Axis,
}
