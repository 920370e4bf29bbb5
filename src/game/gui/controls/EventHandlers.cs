namespace Ostral.Gui;

/// <summary>The handlers that a control reports to.</summary>
internal static class EventHandlers
{
    // A handler may give the control other handlers, so the list is walked by index.
    extension(List<SimpleEventHandler> handlers)
    {
        /// <summary>Refills the list from the handler object and then from the control's own.</summary>
        public void collectFor(SimpleGUIElement control, SceneObject? objHandler)
        {
            handlers.Clear();
            if (objHandler.exists())
                handlers.AddRange(objHandler.getComponents<SimpleEventHandler>());

            // Naming the control's own object as its handler must not double every event.
            if (objHandler != control.sceneObject)
                handlers.AddRange(control.getComponents<SimpleEventHandler>());
        }

        public void sendEvent(SimpleGUIElement control)
        {
            for (int i = 0; i < handlers.Count; i++)
                handlers[i].orNull()?.onEvent(control);
        }

        public void sendShown(SimpleGUIElement control)
        {
            for (int i = 0; i < handlers.Count; i++)
                handlers[i].orNull()?.onShowElement(control);
        }
    }
}
