namespace Velmora.Frameworks.MVC;

public delegate void ViewEvent(object view);
