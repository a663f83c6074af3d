namespace Orvenda.Engine.Rendering;

/// <summary>Plays one of several named, looping states, easing from each into the next. Names ignore case.</summary>
/// <param name="moved">The objects that the states move. Every pose starts from where they stand now.</param>
public sealed class Animator(params SceneObject[] moved) : Component, IUpdatable
{
    private const float EaseSeconds = 0.15f;

    private readonly Dictionary<string, State> _states = new(StringComparer.OrdinalIgnoreCase);
    private readonly Placement[] _rest = Array.ConvertAll(moved, Placement.Of);
    private Placement[]? _easingFrom;
    private State? _state;
    private double _time;

    public string? CurrentState => _state?.Name;

    /// <summary>Adds a state that places the objects for each time from 0 to <paramref name="seconds"/>.</summary>
    public Animator WithState(string name, float seconds, Action<float> pose)
    {
        _states[name] = new State(name, seconds, pose);
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Goes over to a state, unless it is playing already or there is none of that name.</summary>
    public void Play(string state)
    {
        if (_states.TryGetValue(state, out var next) && next != _state)
            Enter(next);
    }

    /// <summary>Starts the state of that name from its beginning. An unknown trigger does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (_states.TryGetValue(trigger, out var next))
            Enter(next);
    }

    public void OnUpdate()
    {
        if (_state is null)
            return;

        _time += Time.Delta;
        for (var i = 0; i < moved.Length; i++)
            _rest[i].ApplyTo(moved[i]);
        _state.Pose(_state.Seconds > 0 ? (float)(_time % _state.Seconds) : 0);

        if (_easingFrom is null || _time >= EaseSeconds)
            return;
        for (var i = 0; i < moved.Length; i++)
            _easingFrom[i].Towards(Placement.Of(moved[i]), (float)_time / EaseSeconds).ApplyTo(moved[i]);
    }

    private void Enter(State state)
    {
        _easingFrom = _state is null ? null : Array.ConvertAll(moved, Placement.Of);
        (_state, _time) = (state, 0);
    }

    private sealed record State(string Name, float Seconds, Action<float> Pose);
}
