/// <summary>
/// Numbers a press's phases in ascending order; zero, the default, is none.
/// </summary>
public enum InputState
{
    none = 0,
    begin = 1,
    progress = 2,
    end = 3,
}
