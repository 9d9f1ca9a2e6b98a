namespace Tamlo.Client;

/// <summary>A whole number that is the same for everybody. Even its sender sees a change only when the room hands it back.</summary>
public sealed class CounterVariable : NetworkComponent
{
    public WorldText valueDisplay = null!;
    public WorldText? backDisplay;

    public int value { get; private set; }
    public NetworkView pv => View;

    /// <summary>On this client only.</summary>
    public void SetValue(int newValue)
    {
        (value, valueDisplay.Text) = (newValue, $"{newValue}");
        backDisplay?.Text = valueDisplay.Text;
    }

    public int GetValue() => value;

    public void AddValue(int amount) => SetValueNetwork(value + amount);

    public void SubValue(int amount) => SetValueNetwork(value - amount);

    public void SetValueNetwork(int newValue) => View.Call(To.Latest, RPC_SetCounterVariableValue, newValue);

    [RemoteCall]
    private void RPC_SetCounterVariableValue(int newValue) => SetValue(newValue);
}
