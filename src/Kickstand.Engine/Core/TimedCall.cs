namespace Kickstand.Engine;

/// <summary>An Invoke or InvokeRepeating entry: it runs on while its behaviour is disabled or inactive.</summary>
internal sealed class TimedCall
{
    public TimedCall(Behaviour owner, string name, MethodInvoker invoker, float due, float rate)
    {
        Owner = owner;
        Name = name;
        Invoker = invoker;
        Due = due;
        Rate = rate;
    }

    public Behaviour Owner { get; }

    public string Name { get; }

    public MethodInvoker Invoker { get; }

    public float Due { get; set; }

    /// <summary>Repeat interval; 0 or less calls once.</summary>
    public float Rate { get; }

    public bool Cancelled { get; set; }
}
